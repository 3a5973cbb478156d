using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

internal sealed unsafe partial class GameWindow
{
    private readonly DrawList drawList = new();
    private readonly Stopwatch clock = new();
    private TimeSpan lastFrame;
    private TimeSpan nextFrame;
    private bool isMinimised;
    private bool isClosed;

    /// <summary>Plays a run until the window is closed or the run asks to quit.</summary>
    public void Run(Runtime runtime)
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToClose);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToClose);

        runtime.Step(0);
        Show();
        Draw();
        if (FirstFrameReport.IsAsked)
        {
            Console.Out.WriteLine(FirstFrameReport.Line);
            return;
        }

        // Only now, so that nothing holds up the first frame.
        painter.KeepWarm(runtime.Resources);
        speaker?.WarmUp(runtime.Resources);
        CodeWarmUp.Start(runtime.Resources);

        clock.Start();
        while (!runtime.IsQuitRequested)
        {
            SleepUntilNextFrame();
            ReadEvents(runtime);
            if (isClosed) return;

            var now = clock.Elapsed;
            runtime.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            Draw();
        }
    }

    /// <summary>A signal closes the window as its button does, so that the run saves and ends in order.</summary>
    private static void AskToClose(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }

    private void Draw()
    {
        painter.Draw(drawList.Capture(), screenSize);
        SDL_RenderPresent(surface.Renderer);
    }

    /// <summary>Frames keep to a steady beat; after a late one the beat starts afresh and nothing is caught up.</summary>
    private void SleepUntilNextFrame()
    {
        nextFrame += TimeSpan.FromSeconds(1.0 / Time.TargetFrameRate);
        var spare = nextFrame - clock.Elapsed;
        if (spare > TimeSpan.Zero) SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else nextFrame -= spare;
    }

    /// <summary>While the window is minimised this waits until it is restored or closed.</summary>
    private void ReadEvents(Runtime runtime)
    {
        SDL_Event happened;
        while (!isClosed && (isMinimised ? SDL_WaitEvent(&happened) : SDL_PollEvent(&happened)))
        {
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    // What would lose work by closing asks first, and quits later by itself.
                    runtime.AskToClose();
                    isClosed = runtime.IsQuitRequested;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(runtime, true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(runtime, false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    Measure();
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    painter.Reset();
                    break;
                default:
                    if (WindowInput.Translate(happened, windowToScreen) is { } input) Input.Enqueue(input);
                    break;
            }
        }
    }

    private void SetMinimised(Runtime runtime, bool minimised)
    {
        if (minimised == isMinimised) return;
        isMinimised = minimised;
        lastFrame = clock.Elapsed;
        speaker?.SetPaused(minimised);
        runtime.SetPaused(minimised);
    }
}
