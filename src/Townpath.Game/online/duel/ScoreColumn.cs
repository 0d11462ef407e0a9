using static Townpath.Game.level.flow.BuildingVisit;

namespace Townpath.Game.online.duel;

/// <summary>One column of the match's target bar: the currencies pur and yi and the finished targets.</summary>
public readonly record struct ScoreColumn(int Pur, int Yi, int Num)
{
    /// <summary>This column after a finished walker of NPC kind <paramref name="kind"/> (1 or 3 pay pur, 2 yi, others none).</summary>
    public ScoreColumn With(int kind, int score, int rows) => kind switch
    {
        1 or 3 => new ScoreColumn(Add(Pur, score), Yi, Add(Num, rows)),
        2 => new ScoreColumn(Pur, Add(Yi, score), Add(Num, rows)),
        _ => new ScoreColumn(Pur, Yi, Add(Num, rows)),
    };
}
