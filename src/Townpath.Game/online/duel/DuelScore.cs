using System.Globalization;
using Townpath.Game.level.flow;

namespace Townpath.Game.online.duel;

/// <summary>
/// The two columns of the match as this client counts them on its own board: <see cref="Own"/> (its totals
/// <c>n_pur</c>, <c>n_yi</c>, <c>n_num</c>, shown in the "now" texts of the target bar) and <see cref="Opponent"/>
/// (the opponent's walkers finished here, shown in the "target" texts). Nothing of either crosses the network.
/// </summary>
public sealed class DuelScore
{
    private readonly Net_level_init _level;

    public DuelScore(Net_level_init level) => _level = level;

    public ScoreColumn Own => new(_level.n_pur, _level.n_yi, _level.n_num);

    public ScoreColumn Opponent { get; private set; }

    /// <summary>Credits a finished walker to its owner's column and shows the column.</summary>
    public void Credit(bool own, int kind, int score, int rows)
    {
        if (own)
        {
            var c = Own.With(kind, score, rows);
            (_level.n_pur, _level.n_yi, _level.n_num) = (c.Pur, c.Yi, c.Num);
            Show("now", c);
        }
        else
        {
            Opponent = Opponent.With(kind, score, rows);
            Show("target", Opponent);
        }
    }

    private void Show(string text, ScoreColumn c)
    {
        var bar = _level.target;
        FlowPanels.SetText(bar, "pur/" + text, c.Pur.ToString(CultureInfo.InvariantCulture));
        FlowPanels.SetText(bar, "yi/" + text, c.Yi.ToString(CultureInfo.InvariantCulture));
        FlowPanels.SetText(bar, "num/" + text, c.Num.ToString(CultureInfo.InvariantCulture));
    }
}
