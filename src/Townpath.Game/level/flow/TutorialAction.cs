namespace Townpath.Game.level.flow;

/// <summary>One tutorial action: 1 hide, 2 show a child, 3 black fade, 4 white fade, 5 show picture, 6 hide picture, 7 highlight the object at a path.</summary>
public readonly record struct TutorialAction(int Id, string Parameter, string Target);
