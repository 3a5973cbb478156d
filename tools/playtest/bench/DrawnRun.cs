using System.Diagnostics;

namespace Brevant.Playtest;

/// <summary>
/// The whole game in a window of 540 x 960 with no display, drawn by the window's renderer, at 60 frames a second.
/// While <see cref="IsTiming"/>, each frame's rules and draw list are timed, and so is the whole frame.
/// </summary>
internal sealed class DrawnRun : IDisposable
{
    public const float FrameTime = 1 / 60f;

    public static readonly Vector2 WindowSize = new(540, 960);

    private readonly OffscreenCanvas canvas;

    public DrawnRun(ulong seed)
    {
        Game = new HeadlessGame(seed, platform: new PicturePlatform { WindowSize = WindowSize }) { FrameTime = () => FrameTime };
        canvas = new OffscreenCanvas(warmUp: Game.Runtime.Resources);

        // A window warms its code up in the background in its first seconds, long before a player's first move.
        CodeWarmUp.Start(Game.Runtime.Resources).Wait();
    }

    public HeadlessGame Game { get; }

    public bool IsTiming { get; set; }

    /// <summary>In milliseconds: the rules and the draw list of each timed frame.</summary>
    public List<double> Updates { get; } = [];

    /// <summary>In milliseconds: each timed frame with its drawing.</summary>
    public List<double> Frames { get; } = [];

    public void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        Game.Step();
        var list = Game.Draw();
        long updated = Stopwatch.GetTimestamp();
        canvas.Paint(list, WindowSize);
        if (!IsTiming) return;

        Updates.Add(Stopwatch.GetElapsedTime(start, updated).TotalMilliseconds);
        Frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void Play(int frames)
    {
        for (int frame = 0; frame < frames; frame++) Frame();
    }

    /// <exception cref="TimeoutException">The condition does not hold within the seconds of game time.</exception>
    public void PlayUntil(Func<bool> condition, float timeout = 60)
    {
        for (double end = Time.UnscaledElapsed + timeout; !condition(); Frame())
        {
            if (Time.UnscaledElapsed > end) throw new TimeoutException($"Still waiting after {timeout} s of game time.");
        }
    }

    /// <summary>Drags as a finger does, a frame for each event.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 3)
    {
        Send(InputEvent.Press(from));
        for (int move = 1; move <= moves; move++) Send(InputEvent.Move(Vector2.Lerp(from, to, (float)move / moves)));
        Send(InputEvent.Release(to));
    }

    public void Dispose()
    {
        canvas.Dispose();
        Game.Dispose();
    }

    private void Send(InputEvent happening)
    {
        Game.Runtime.MakeCurrent();
        Input.Enqueue(happening);
        Frame();
    }
}
