/// <summary>A base for overlays that animate. The overlay manager itself only shows and hides.</summary>
public abstract class OverlayBase : ScreenBase;
