namespace Townpath.Game.core.login;

/// <summary>What <c>gamegetdata</c> loads for the global object: the three per-level lists and the stamina fields.</summary>
public sealed record PlayerData(
    int[] levellock,
    int[] levelscore,
    int[] levelstar,
    int power,
    int powermax,
    int powerjiange,
    DateTime starttime);
