using Townpath.Engine.Assets;
using Townpath.Engine.Core;
using Townpath.Engine.UI;

namespace Townpath.Game.cards.active;

/// <summary>
/// The selection context of one played active card, shared by its panel's toggles and its confirm: the candidates and
/// their toggles (index-aligned, in the order the candidates stand under their parent) and what the confirm keeps.
/// </summary>
public sealed class Selection
{
    public Selection(int id, ActiveFamily family, IReadOnlyList<float> parms, int character)
    {
        Id = id;
        Family = family;
        this.parms = parms.ToList();
        this.character = character;
        limitnum = ActiveCards.Limit(id, this[0]);
    }

    public int Id { get; }
    public ActiveFamily Family { get; }

    public readonly List<float> parms;
    public readonly int character;
    public int type;
    public int limitnum;
    /// <summary>The count named by the last refusal ("去掉" n "个").</summary>
    public int js;

    public GameObject? yztm;
    public GameObject? dxbjb;
    public GameObject? jzk;
    public GameObject? jtk;

    public readonly List<GameObject> dxj = new();
    public readonly List<Toggle> dxjtoj = new();

    public float scoref;
    public readonly List<GameObject> jzlb = new();
    public float[,] scorey = new float[0, 2];
    public GameObject[] housecc = Array.Empty<GameObject>();
    public int[,] pzdw = new int[0, 4];
    public float timer;

    /// <summary>The parameter <paramref name="i"/>; 0 when the card has fewer.</summary>
    public float this[int i] => i >= 0 && i < parms.Count ? parms[i] : 0f;

    /// <summary>The candidates whose toggles are on, in panel order.</summary>
    public List<GameObject> Ticked() => dxj.Where((_, i) => i < dxjtoj.Count && dxjtoj[i].IsOn).ToList();
}
