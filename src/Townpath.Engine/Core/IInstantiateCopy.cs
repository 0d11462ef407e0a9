namespace Townpath.Engine.Core;

/// <summary>A field value that makes its own copy when its component is instantiated (e.g. an event with runtime listeners).</summary>
public interface IInstantiateCopy
{
    object CopyForInstantiate();
}
