using Townpath.Engine.Audio;
using Townpath.Engine.Core;
using Townpath.Engine.Physics;
using Townpath.Engine.Rendering;
namespace Townpath.Engine.Hosting;

/// <summary>
/// One frame, in this order:
/// 1. time advances (delta clamped, scaled by the time scale); main-thread continuations run; frame pumps
///    (<see cref="IFramePump"/>, such as the room client) deliver their queued messages; input is polled
///    and pointer events are dispatched; pending Start calls run;
/// 2. fixed steps of <see cref="GameTime.FixedDeltaTime"/> as many as the scaled time covers, each:
///    FixedUpdate, physics step (move bodies, report contacts), routines waiting for a fixed step;
///    none while the time scale is 0;
/// 3. pending Start calls, Update, routines resume, LateUpdate;
/// 4. destroyed objects get their last callbacks and leave their parents;
/// 5. draw (skipped headless);
/// 6. a scene load asked for during the frame runs (so a loading panel shown this frame was drawn).
/// The pointer raycast of step 1 runs only when the pointer, a button or the hierarchy changed, and reuses the
/// sorted draw list of the previous frame's draw when nothing ran since.
/// </summary>
internal static class FrameLoop
{
    public static void RunFrame(EngineHost host, float delta)
    {
        var time = host.Time;
        delta = Math.Clamp(float.IsFinite(delta) ? delta : 0, 0, time.MaximumDeltaTime);
        time.FrameCount++;
        time.FrameDelta = delta;
        time.ScaledFrameDelta = delta * time.TimeScale;
        time.UnscaledTimeAsDouble += delta;
        time.TimeAsDouble += time.ScaledFrameDelta;

        if (host.SyncContext.Drain(e => host.Log.Error($"posted continuation threw: {e}")) > 0) host.Rendering.ContentMayHaveChanged();
        host.RunFramePumps();
        host.Input.BeginFrame();
        host.Backend.Input.Poll(host.Input);
        host.Events.Process();
        host.Rendering.ContentMayHaveChanged();
        host.Lifecycle.RunPendingStarts();

        host.FixedAccumulator += time.ScaledFrameDelta;
        var fixedDt = time.FixedDeltaTime;
        while (time.TimeScale > 0 && host.FixedAccumulator >= fixedDt - 1e-7)
        {
            host.FixedAccumulator -= fixedDt;
            time.FixedStepCount++;
            time.FixedTimeAsDouble += fixedDt;
            time.InFixedStep = true;
            try
            {
                host.Lifecycle.TickFixed();
                host.Physics.Step(fixedDt);
                host.Routines.ResumeFixed();
            }
            finally { time.InFixedStep = false; }
        }

        host.Lifecycle.RunPendingStarts();
        host.Lifecycle.TickUpdate();
        host.Routines.ResumeFrame();
        host.Lifecycle.TickLate();
        host.Backend.Audio.Update();

        host.Lifecycle.FlushDestroyed();

        if (host.Backend.HasWindow) host.Rendering.Render();

        host.Scenes.RunPendingLoad();
    }
}
