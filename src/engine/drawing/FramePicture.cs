namespace Lumivale.Engine;

/// <summary>
/// The picture of each frame, as the window shows it. There is one renderer for the screen, which the host owns: the
/// window and a capture both take a frame's picture from here, and it is drawn once, for whichever asks first, so that
/// a capture is the window's frame and two captures in one frame are one picture. What changes after the frame is
/// drawn shows in the next, as in the window.
/// </summary>
/// <remarks>
/// How a frame is drawn depends on the frames drawn before it: art that changes size is drawn rough, and a popup's
/// window that bounces is drawn from a picture of its own, only while it moves from one drawn frame to the next. A
/// second renderer, which has drawn other frames or none, cannot draw the same picture, however well it guesses.
/// </remarks>
sealed class FramePicture
{
    readonly Renderer renderer = new();
    Picture picture;
    (int Frame, int Width, int Height)? drawn;

    /// <summary>
    /// The picture of this frame, drawn now if it has not been, or if the screen has changed size since.
    /// </summary>
    /// <remarks>Its pixels stay valid until a later frame is drawn or the screen changes size.</remarks>
    public Picture Current
    {
        get
        {
            (int, int, int) now = (Time.Frame, Screen.Width, Screen.Height);
            if (drawn != now)
            {
                picture = renderer.Draw();
                drawn = now;
            }

            return picture;
        }
    }

    /// <summary>
    /// Has the picture painted again in every pixel the next time it is asked for, in this frame too.
    /// </summary>
    public void Invalidate()
    {
        renderer.Invalidate();
        drawn = null;
    }
}
