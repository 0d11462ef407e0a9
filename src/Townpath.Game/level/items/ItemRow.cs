namespace Townpath.Game.level.items;

/// <summary>What the item bar shows and uses of one 道具表 row.</summary>
public sealed record ItemRow(string Name, string Icon, string Tag);
