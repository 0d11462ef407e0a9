using Townpath.Engine.Core;

namespace Townpath.Game.level.flow;

/// <summary>Marks a walker whose targets are all done and that was paid; later visits during its removal are ignored.</summary>
public sealed class FinishedWalker : Component
{
}
