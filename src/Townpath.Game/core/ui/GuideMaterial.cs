using Townpath.Engine.UI;

namespace Townpath.Game.core.ui;

/// <summary>The mask's look for one hole shape (editor-set on <see cref="GuideController"/>).</summary>
public sealed record GuideMaterial(HoleShape Shape);
