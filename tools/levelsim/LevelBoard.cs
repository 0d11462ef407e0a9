namespace Townpath.LevelSim;

/// <summary>The choices a level offers: <see cref="Need"/> of the candidate openings, and the tappable arrows (crossing numbers).</summary>
public sealed record LevelBoard(LevelKey Key, int Class, int Need, int[] Candidates, int[] Arrows, string? Refused);
