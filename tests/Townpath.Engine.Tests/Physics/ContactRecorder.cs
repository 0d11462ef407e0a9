/*
 * Turns trigger callbacks into log lines stamped with the fixed step count, then calls the
 * reaction set for that callback, if any.
 */
using Townpath.Engine.Core;
using Townpath.Engine.Physics;

namespace Townpath.Engine.Tests.Physics;

/// <summary>Writes its object's contact callbacks to a <see cref="ContactLog"/> and runs optional reactions.</summary>
public sealed class ContactRecorder : Behaviour, ITriggerHandler2D
{
    public ContactLog? Log;
    /// <summary>
    /// Runs after the entry is added, so whatever it causes is logged later; without a log it still
    /// runs.
    /// </summary>
    public Action<ContactRecorder, Collider2D>? OnEnter;
    public Action<ContactRecorder, Collider2D>? OnExit;

    public void OnTriggerEnter2D(Collider2D other)
    {
        Log?.Entries.Add($"{Host.Time.FixedStepCount}:{Name} enter {other.Name}");
        OnEnter?.Invoke(this, other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        Log?.Entries.Add($"{Host.Time.FixedStepCount}:{Name} exit {other.Name}");
        OnExit?.Invoke(this, other);
    }
}
