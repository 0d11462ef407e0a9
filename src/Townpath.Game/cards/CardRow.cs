namespace Townpath.Game.cards;

/// <summary>One card of 事件卡表: id, quality as written and as a number, character, active flag (never drawn), name.</summary>
public sealed record CardRow(int Id, string QualityText, int Quality, int Character, bool Active, string Name);
