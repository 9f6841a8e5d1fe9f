using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Lumivale.Playtest;

/// <summary>
/// One launch of the application, without a window and on a manual clock. The stores are open from the beginning, but
/// the application starts only with the first step. A launch that ends without <see cref="CloseWindow"/> is a kill.
/// </summary>
public sealed partial class Player
{
    public const double FrameSeconds = 1 / 60.0;

    readonly LaunchOrder order;
    Host? host;
    bool isLaunched;

    /// <summary>Writes the outcome of the launch, a failure or none, and ends its process.</summary>
    internal Action<string?>? Ending { get; set; }

    internal Player(LaunchOrder order)
    {
        this.order = order;
        Clock = new ManualClock(order.UtcNow, Setup.FindZone());
        Http = new HttpTap(LumivaleApp.CreateBackend(DataFolder, Setup.BackendFolder));
    }

    public Setup Setup => order.Setup;

    public string DataFolder => LaunchOrder.DataFolderIn(order.Root);

    /// <summary>
    /// Deletes the stored settings and their backups, as clearing the game's data does. The running game keeps what it
    /// holds in memory and would save it again, so a launch ends with a kill after this.
    /// </summary>
    public void WipeSettings()
    {
        foreach (string file in Directory.GetFiles(DataFolder, "settings.json*"))
            File.Delete(file);
    }

    public ManualClock Clock { get; }

    public HttpTap Http { get; }

    public HeadlessShell Shell { get; } = new();

    public Host Host => host!;

    /// <summary>What a step does once the clock has moved. By default it updates and does not draw.</summary>
    public Action? RunFrame { get; set; }

    /// <summary>Has each step draw the picture too, as a window does, which what is made ready for it waits on.</summary>
    public void DrawEveryFrame() => RunFrame = () =>
    {
        Host.Step();
        Host.Draw();
    };

    /// <summary>The device's network flag. While it is off every request is refused.</summary>
    public bool IsOnline
    {
        get => Application.IsNetworkReachable;
        set => Application.IsNetworkReachable = value;
    }

    /// <summary>Runs the start-up hooks and loads the first scene, unless that has happened.</summary>
    public void Launch()
    {
        if (isLaunched)
            return;
        isLaunched = true;
        Host.Start();
    }

    public void Step(int frames = 1)
    {
        Launch();
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            (RunFrame ??= Host.Step)();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Steps until the condition holds, and fails if it does not within the given simulated time.</summary>
    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Launch();
        for (double waited = 0; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds)
                throw new TimeoutException($"Still not true after {seconds} s: {what}");
            Step();
        }
    }

    /// <summary>Steps until the task ends, and throws what it threw.</summary>
    public void Await(Task task, double seconds = 60, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        WaitUntil(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, double, string)"/>
    public T Await<T>(Task<T> task, double seconds = 60, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }

    public void LoseFocus()
    {
        Launch();
        Host.SetFocus(false);
        Step();
    }

    public void Focus()
    {
        Host.SetFocus(true);
        Step();
    }

    /// <summary>Makes every save of the settings fail, as a full or read-only disk would, until it is disposed.</summary>
    public IDisposable FailSaves()
    {
        // A folder where the next file must go stops even a user whom no permission stops.
        string obstacle = Path.Combine(DataFolder, "settings.json.tmp");
        Directory.CreateDirectory(obstacle);
        return new SavesFailing(obstacle);
    }

    /// <summary>Makes every file that is saved safely fail, settings and store included, until it is disposed.</summary>
    public IDisposable FillDisk() => new FullDisk();

    /// <summary>
    /// Adds the settings that each save writes to the list, until it is disposed. A kill right after a save leaves
    /// what it wrote; a kill in the middle of one, what the save before it wrote.
    /// </summary>
    public IDisposable RecordSaves(List<string> into) => new SavesTap(into).Start();

    public void Resize(int width, int height)
    {
        Host.Resize(width, height);
        Step();
    }

    /// <summary>
    /// Ends the launch here, as a kill in the middle of what the script is doing: what it holds back from the disk,
    /// such as a hold of the saves, never reaches it.
    /// </summary>
    [DoesNotReturn]
    public void Kill()
    {
        ThrowIfExceptionLogged();
        Ending!(null);
        throw new UnreachableException();
    }

    public void CloseWindow()
    {
        Launch();
        Host.Close();
    }

    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screen.Capture());
    }

    /// <summary>
    /// Draws this frame as the window does and captures it twice, the first capture before the window draws it or
    /// after, and says whether the window's picture and the two captures are one.
    /// </summary>
    public bool IsCapturedAsDrawn(bool isCapturedFirst)
    {
        byte[] first = isCapturedFirst ? Screen.Capture() : [];
        byte[] window = Host.Draw().Bitmap.Bytes;
        if (!isCapturedFirst)
            first = Screen.Capture();
        byte[] second = Screen.Capture();
        using SKBitmap captured = SKBitmap.Decode(first);
        return captured.Bytes.AsSpan().SequenceEqual(window) && first.AsSpan().SequenceEqual(second);
    }

    /// <summary>Runs the script and says what went wrong, if anything did.</summary>
    internal string? Play(Action<Player> script)
    {
        try
        {
            Log.Observer = Note;
            host = new Host(DescribeDevice());
            script(this);
            ThrowIfExceptionLogged();
            return null;
        }
        catch (Exception e)
        {
            string picture = Path.Combine(order.Root, "failure.png");
            Log.Guard(picture, Screenshot);
            return $"{e}\n\nThe screen is in {picture}.\n{DescribeLog()}";
        }
    }

    HostEnvironment DescribeDevice() => new()
    {
        App = Setup.Scope switch
        {
            Scope.Engine => LumivaleApp.Info with { Assemblies = [], FirstScene = null },
            Scope.Sdk =>
                LumivaleApp.Info with { Assemblies = [.. LumivaleApp.Info.Assemblies.SkipLast(1)], FirstScene = null },
            _ => LumivaleApp.Info,
        },
        DataFolder = DataFolder,
        KeyFolder = Path.Combine(order.Root, "keys"),
        Http = Http,
        Shell = Shell,
        Clock = Clock,
        Culture = CultureInfo.GetCultureInfo(Setup.Culture),
        Device = new DeviceInfo { Country = Setup.Country, Language = Setup.Language, MemoryMb = Setup.MemoryMb },
        Seed = Setup.Seed,
        IsNetworkReachable = !Setup.Offline,
        LaunchUrl = Setup.LaunchUrl,
        Arguments = Setup.Arguments,
    };

    sealed class SavesFailing(string obstacle) : IDisposable
    {
        public void Dispose() => Directory.Delete(obstacle);
    }
}
