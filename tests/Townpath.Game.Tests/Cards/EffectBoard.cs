/*
 * Gives card tests a level state in which one card's effect can be applied, waited out and
 * compared. The constructor settles on one walker and one building, Apply runs a card on them
 * through the scene's eventcard component, and Wait lets game time pass. State renders the
 * affected values as text, so a test can compare the strings from before, during and after an
 * effect. The board owns its LevelHost and must be disposed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Townpath.Engine.Core;
using Townpath.Game.cards;
using Townpath.Game.core.data;
using Townpath.Game.core.ui;
using Townpath.Game.level;
using Townpath.Game.Tests.Level;

namespace Townpath.Game.Tests.Cards;

/// <summary>
/// Shipped level 11 (class 3, blank and real arrows) after its start, with spawning stopped and one walker left standing,
/// every building with its second and fourth collision point closed: a fixture whose state a card changes and restores.
/// </summary>
internal sealed class EffectBoard : IDisposable
{
    public EffectBoard(int seed)
    {
        L = new LevelHost(11, seed: seed);
        // A walker must exist before the openings are destroyed, since none appears afterwards.
        // The loop gives up after 2000 steps, and the index below then throws.
        for (var i = 0; i < 2000 && !L.Live(L.Walkers).Any(); i++) L.H.Step();
        foreach (var o in L.Openings().ToList()) L.Host.Destroy(o);
        var walkers = L.Live(L.Walkers).ToList();
        Walker = walkers[0];
        foreach (var w in walkers.Skip(1)) L.Host.Destroy(w);
        var npc = Walker.GetComponent<NPC>()!;
        // The zero location keeps the walker standing, while loinit still holds its speed along x.
        npc.loinit = new Vector3(npc.v, 0, 0);
        npc.location = Vector3.Zero;
        Walker.Transform.LocalPosition = new Vector3(-0.5f, 0.5f, 0);
        foreach (var s in L.Sites())
        {
            // Closing the points at index 1 and 3 gives a mixed start, so a restore that simply
            // opened everything would show up in State.
            var points = BuildingEffects.Points(s);
            points[1].GameObject.SetActive(false);
            points[3].GameObject.SetActive(false);
        }
        House = L.Sites().First(s => s.GetComponent<jianzhu>()!.type != 0);
        L.H.Step();
    }

    public LevelHost L { get; }
    public GameObject Walker { get; }
    public GameObject House { get; }
    /// <summary>
    /// Found by position, as the first grandchild of Canvasevent, and looked up anew on each
    /// access.
    /// </summary>
    public eventcard Cards => L.Host.Find("Canvasevent")!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<eventcard>()!;
    private excelload Tables => L.Host.Find("Canvas/背景板")!.GetComponent<excelload>()!;

    /// <summary>
    /// Applies the card at star level 1 and hands over that level's p2 text. A card that gives no
    /// target throws here, so the test fails at its cause.
    /// </summary>
    public EffectTarget Apply(int id)
    {
        var card = EventCardRow.Pick(Tables.eventhave(new[,] { { id, 1 } }), 1);
        return Cards.event_effect(card.Grid, Walker, House, EventTexts.Star(Tables, card, "p2"), Array.Empty<string>())
               ?? throw new InvalidOperationException("card " + id + " gave no target");
    }

    public void Wait(float seconds)
    {
        // Steps whole frames and so rounds up: 0.12 seconds at a frame of 0.05 takes three steps.
        for (var t = 0f; t < seconds; t += L.H.FrameDelta) L.H.Step();
    }

    /// <summary>The state cards change: walker speed and score, building modifiers and points, arrow types, directions and taps.</summary>
    public string State(bool score = true, bool directions = true)
    {
        // The two flags let a caller leave out the score and the arrow directions when these may
        // change for reasons other than the card.
        var s = new StringBuilder();
        var n = Walker.GetComponent<NPC>()!;
        s.Append(CultureInfo.InvariantCulture, $"v={n.v:0.#####} ");
        if (score) s.Append(CultureInfo.InvariantCulture, $"score={n.score} ");
        foreach (var b in L.Sites())
        {
            var j = b.GetComponent<jianzhu>()!;
            s.Append(CultureInfo.InvariantCulture, $"{b.Name}:{j.jfadd},{j.jfmul:0.###},");
            foreach (var p in BuildingEffects.Points(b)) s.Append(p.GameObject.ActiveSelf ? '1' : '0');
            s.Append(' ');
        }
        // Sorted by name, so that the order in which arrows are found cannot change the text.
        foreach (var a in L.Arrows().OrderBy(a => a.Name, StringComparer.Ordinal))
        {
            var c = a.GetComponentInChildren<arrow>()!;
            // Delegates are equal when target and method match, so this counts how often the
            // arrow's own handler is attached: 0 when a card removed it, 2 if a restore added it
            // twice. A dash means there is no click component.
            var taps = a.GetComponent<spriteClick>() is { } click ? click.onClickEvent.Count(h => h.Equals((Action)c.changepoint)).ToString(CultureInfo.InvariantCulture) : "-";
            s.Append(CultureInfo.InvariantCulture, $"{a.Name}:{c.type}{(directions ? "/" + c.point : "")}/{c.able}/{taps} ");
        }
        return s.ToString();
    }

    public void Dispose() => L.Dispose();
}
