/*
 * Plays cards in a running level scene and compares walkers, buildings and arrows with snapshots
 * taken just before the confirm. A test names the owned cards as "id-star_count", steps until
 * there is something to select, and plays a card, which stops time and fills Selection.dxj with
 * the candidates. Toggles run parallel to dxj, so the index from Clear serves both lists and is
 * what Tick takes. Confirm either refuses, leaving the panel open and time at 0, or applies the
 * effect. Run then lets time pass, to show that a timed effect ends or that a permanent one stays.
 */
using Townpath.Engine.Core;
using Townpath.Game.cards;
using Townpath.Game.cards.active;
using Townpath.Game.level;
using Townpath.Game.level.flow;
using Active = Townpath.Game.cards.active.ActiveCards;

namespace Townpath.Game.Tests.ActiveCards;

/// <summary>Each active card played in the shipped level scene through the pointer: its effect, its undo, its refusals.</summary>
public sealed class CardEffectTests
{
    /// <summary>
    /// A finished walker stays in the scene until its removal, so being active is not enough: the
    /// FinishedWalker component rules it out as well.
    /// </summary>
    private static bool Live(GameObject w) => w.ActiveSelf && w.GetComponent<FinishedWalker>() is null;

    [Theory]
    // card, star level (p1 is the score factor), level, seed, frame
    [InlineData(27, 2, 9, 7, 0.02f)]
    [InlineData(56, 1, 12, 3, 0.05f)]
    [InlineData(27, 3, 8, 11, 0.02f)]
    public void AFinishingCardPaysTheTickedWalkerOnceAndRemovesIt(int id, int star, int level, int seed, float frame)
    {
        using var s = new ActiveScene(id + "-" + star + "_1", level, seed, frame);
        // With two live walkers the panel has more than one candidate, so paying or removing the
        // wrong one would show.
        s.StepUntil(() => s.Walkers.Count(Live) >= 2);
        s.Play(id, star);
        Assert.Equal(0f, s.H.TimeScale);
        Assert.Equal(s.Walkers.Where(Live).ToList(), s.Selection.dxj);
        var i = s.Clear();
        var w = s.Selection.dxj[i];
        var n = w.GetComponent<NPC>()!;
        var p1 = s.Selection[1];
        // Worked out before the confirm, because the card writes the paid amount back into
        // n.score. The cast drops the fraction: a factor of 1.5 on a score of 5 pays 7.
        var expected = (int)(p1 * n.score);
        // The reached count grows by the number of target rows of this walker, not by one per
        // walker.
        var rows = TargetRules.Rows(n.targetar);
        var (pur, yi, num) = (s.Level.n_pur, s.Level.n_yi, s.Level.n_num);

        s.Tick(i);
        s.Confirm();

        Assert.Null(s.Panel);
        Assert.Equal(1f, s.H.TimeScale);
        Assert.Equal(expected, n.score);
        Assert.NotNull(w.GetComponent<FinishedWalker>());
        Assert.Equal(num + rows, s.Level.n_num);
        // The walker's type picks the total that is paid: 1 and 3 go to n_pur, 2 goes to n_yi, and
        // another type would leave both as they were.
        Assert.Equal(n.type is 1 or 3 ? pur + expected : pur, s.Level.n_pur);
        Assert.Equal(n.type == 2 ? yi + expected : yi, s.Level.n_yi);
        // Target entries without an "ok" child pass through the fallback to true; those that have
        // one must show it.
        Assert.All(w.Transform.Find("target")!.Children, t => Assert.True(t.Find("ok")?.GameObject.ActiveSelf ?? true));
        Assert.Equal(s.Level.n_num.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Townpath.Game.core.display.UiText.Get(s.Level.target!.Transform.Find("num/now")!.GameObject));
        // Removal comes a moment after the payment. The count is checked again afterwards, since
        // the removal must not add the rows a second time.
        s.Run(0.7f);
        Assert.True(w.IsDestroyed);
        Assert.Equal(num + rows, s.Level.n_num);
    }

    [Fact]
    public void AFinishedWalkerIsNoCandidateAndTheLimitTruncates()
    {
        // p0 2.9 allows two ticks
        using var s = new ActiveScene("27-1_1,56-1_1", patch: t => Townpath.Game.Tests.Cards.TablePatch.Set(t.Folders, "事件星级表", 27, 1, "p1", "2.9,1"));
        // Three candidates are needed to go one over the limit of two.
        s.StepUntil(() => s.Walkers.Count(Live) >= 3);
        s.Play(27, 1);
        Assert.Equal(2, s.Selection.limitnum);
        Assert.Contains("需要选择2个", Townpath.Game.core.display.UiText.Get(s.Host.Find(ActiveScene.PanelPath + "/notice/Text")));
        // Refused with nothing ticked, so the panel stays open and the same selection carries on
        // below.
        s.Confirm();
        Assert.Equal(SelectionCheck.NoneTicked, s.Fail);
        var ticked = new List<GameObject>();
        for (var k = 0; k < 3; k++)
        {
            // Skips walkers already ticked, because a second tick on the same toggle would switch
            // it off and the count would never reach three.
            var i = s.Clear(w => !ticked.Contains(w) && !s.Toggles[s.Selection.dxj.IndexOf(w)].IsOn);
            ticked.Add(s.Selection.dxj[i]);
            s.Tick(i);
        }
        s.Confirm();
        Assert.Equal(SelectionCheck.TooMany(1), s.Fail);
        Assert.Equal(0f, s.H.TimeScale);
        // Ticking the third walker again unticks it, which brings the selection back to exactly
        // two, and the confirm goes through.
        s.Tick(s.Selection.dxj.IndexOf(ticked[2]));
        s.Confirm();
        Assert.Null(s.Panel);

        // the two finished walkers wait for their removal: the next card does not offer them
        s.Play(56, 1);
        Assert.DoesNotContain(ticked[0], s.Selection.dxj);
        Assert.DoesNotContain(ticked[1], s.Selection.dxj);
    }

    [Theory]
    [InlineData(7, 0.02f)]
    [InlineData(5, 0.05f)]
    public void TheHelpingCardReleasesAWalkerWaitingInsideABuilding(int seed, float frame)
    {
        // card 15 holds the walker in the building until its window ends
        using var s = new ActiveScene("35-1_1", seed: seed, frame: frame,
            patch: t => t.Patch(9, ("event_have", "15"), ("event_pro", "0_0,1_0,2_10000,3_0")));
        // ycsjk is true while a walker waits inside a building. Such a walker is also inactive, so
        // Live would not find it.
        s.StepUntil(() => s.Walkers.Any(w => w.GetComponent<NPC>()!.ycsjk));
        var waiting = s.Walkers.First(w => w.GetComponent<NPC>()!.ycsjk);
        var n = waiting.GetComponent<NPC>()!;
        // Fetched before the confirm so that the object can still be checked afterwards; it may be
        // null, and otherwise it has to be destroyed with the release.
        var tip = n.kkz;
        Assert.False(waiting.ActiveSelf);

        s.Play(35, 1);
        // Only the waiting walker is offered, although it is hidden, whereas the finishing cards
        // list the visible ones.
        Assert.Equal(new[] { waiting }, s.Selection.dxj);
        s.Tick(0);
        s.Confirm();

        Assert.Equal(1f, s.H.TimeScale);
        Assert.True(waiting.ActiveSelf);
        Assert.False(n.ycsjk);
        Assert.True(tip is null || tip.IsDestroyed);
        // it walks on, or its visit completed its last target and it finished
        Assert.True(n.location != System.Numerics.Vector3.Zero || waiting.GetComponent<FinishedWalker>() is not null);
    }

    [Fact]
    public void TheHelpingCardConfirmedWithNothingTickedResumesAndReleasesNobody()
    {
        using var s = new ActiveScene("35-2_1", patch: t => t.Patch(9, ("event_have", "15"), ("event_pro", "0_0,1_0,2_10000,3_0")));
        s.StepUntil(() => s.Walkers.Any(w => w.GetComponent<NPC>()!.ycsjk));
        s.Play(35, 2);
        // Copied before the confirm, so the check at the end does not depend on what the selection
        // holds by then.
        var waiting = s.Selection.dxj.ToList();
        // Card 35 accepts an empty selection; the same confirm with card 27 is refused with
        // NoneTicked.
        s.Confirm();
        Assert.Null(s.Panel);
        Assert.Equal(1f, s.H.TimeScale);
        Assert.All(waiting, w => Assert.True(w.GetComponent<NPC>()!.ycsjk));
    }

    [Theory]
    // star level (p0 factor, p1 seconds), level, frame
    [InlineData(1, 9, 0.02f)]
    [InlineData(3, 8, 0.05f)]
    public void ThePromotionCardScalesOneBuildingTypeAndUndoesItInTime(int star, int level, float frame)
    {
        using var s = new ActiveScene("53-" + star + "_1", level, frame: frame);
        s.Play(53, star);
        var i = s.Clear();
        var type = s.Selection.dxj[i].GetComponent<jianzhu>()!.type;
        // One ticked building stands for its whole type, so the expected set is gathered from the
        // scene and not from the ticks.
        var sameType = s.Buildings.Where(b => b.GetComponent<jianzhu>()!.type == type).ToList();
        var before = s.Buildings.ToDictionary(b => b, b => b.GetComponent<jianzhu>()!.jfmul);
        var (factor, seconds) = (s.Selection[0], s.Selection[1]);
        // a hidden building of the type changes too
        var hidden = sameType.Count > 1 ? sameType[^1] : null;
        // Hides the last building of the type, and only if there is another, so that sameType[0]
        // stays visible for the halo checks below.
        hidden?.SetActive(false);

        s.Tick(i);
        // The limit is one building whatever the factor is. A second tick is refused as one too
        // many, and ticking it again takes it off so the confirm can succeed.
        if (s.Toggles.Count > 1)
        {
            var other = s.Clear(b => b != s.Selection.dxj[i]);
            s.Tick(other);
            s.Confirm();
            Assert.Equal(SelectionCheck.TooMany(1), s.Fail);
            s.Tick(other);
        }
        s.Confirm();

        Assert.Equal(1f, s.H.TimeScale);
        foreach (var b in s.Buildings)
            Assert.Equal(before[b] * (sameType.Contains(b) ? factor : 1), b.GetComponent<jianzhu>()!.jfmul, 4);
        Assert.True(sameType[0].Transform.Find("建筑/光圈")!.GameObject.ActiveSelf);
        Assert.Equal(sameType, s.Selection.housecc);
        // The two waits bracket the undo: with 10 seconds the factor must still hold at 10.5 and
        // be gone at 11.5.
        s.Run((int)seconds + 0.5f);
        Assert.Equal(before[sameType[0]] * factor, sameType[0].GetComponent<jianzhu>()!.jfmul, 4);
        s.Run(1);
        foreach (var b in s.Buildings) Assert.Equal(before[b], b.GetComponent<jianzhu>()!.jfmul, 4);
        Assert.False(sameType[0].Transform.Find("建筑/光圈")!.GameObject.ActiveSelf);
    }

    [Theory]
    // star level (p0 points per building, p1 seconds), seed
    [InlineData(2, 9, 7)]
    [InlineData(3, 12, 4)]
    [InlineData(1, 8, 9)]
    public void TheWelcomeCardOpensClosedPointsOfOneTypeAndClosesThemInTime(int star, int level, int seed)
    {
        using var s = new ActiveScene("59-" + star + "_1", level, seed);
        s.Play(59, star);
        // two ticked buildings: the type of the last one in panel order counts
        var first = s.Clear();
        s.Tick(first);
        var last = first;
        if (s.Selection.limitnum > 1 && s.Toggles.Count > 1)
        {
            // Takes a building further down the panel than the first, so the last tick is also the
            // last in panel order and its type is the one that counts.
            last = s.Clear(b => s.Selection.dxj.IndexOf(b) > first);
            s.Tick(last);
        }
        var type = s.Selection.dxj[last].GetComponent<jianzhu>()!.type;
        // Stores the open or closed state of every point by building, for measuring what was
        // opened and, at the end, what was closed again.
        var states = s.Buildings.ToDictionary(b => b, Points);

        s.Confirm();

        // The first parameter is the number of points to open per building, without its fraction;
        // anything below 1 opens none.
        var limit = s.Selection[0] >= 1 ? (int)s.Selection[0] : 0;
        foreach (var b in s.Buildings)
        {
            var was = states[b];
            var now = Points(b);
            if (b.GetComponent<jianzhu>()!.type != type)
            {
                Assert.Equal(was, now);
                continue;
            }
            var closed = was.Count(p => !p);
            // The limit is carried from building to building in scene order and only shrinks. With
            // 3 to open, a building with one closed point lowers it to 1 for those that follow.
            limit = Math.Min(limit, closed);
            Assert.Equal(limit, now.Count(p => p) - was.Count(p => p));
            // Points that were open before must stay open; the card only adds to them.
            Assert.All(Enumerable.Range(0, was.Length), k => Assert.True(!was[k] || now[k]));
        }
        Assert.Equal(s.Buildings.Where(b => b.GetComponent<jianzhu>()!.type == type), s.Selection.housecc);
        s.Run((int)s.Selection[1] + 1.2f);
        foreach (var b in s.Buildings) Assert.Equal(states[b], Points(b));
    }

    [Theory]
    [InlineData(9, 7)]
    [InlineData(12, 5)]
    public void ABuildingWithFewerClosedPointsLowersTheCountForTheBuildingsAfterIt(int level, int seed)
    {
        using var s = new ActiveScene("59-3_1", level, seed);
        // Scene order decides which building is handled first, so pair[0] has to be the earlier
        // one. Type 0 is left out because the panel does not offer it.
        var pair = s.Buildings.Where(b => b.ActiveSelf && b.GetComponent<jianzhu>()!.type != 0)
            .GroupBy(b => b.GetComponent<jianzhu>()!.type).First(g => g.Count() >= 2).Take(2).ToArray();
        // the first has one closed point, the second three
        for (var k = 0; k < 4; k++)
        {
            BuildingEffectsPoints(pair[0])[k].GameObject.SetActive(k != 0);
            BuildingEffectsPoints(pair[1])[k].GameObject.SetActive(k == 0);
        }
        s.Play(59, 3);
        Assert.Equal(3, s.Selection.limitnum);
        // The tick goes to the second building, yet the count still starts at the first one, since
        // the tick only chooses the type.
        s.Tick(s.Clear(b => b == pair[1]));
        s.Confirm();

        Assert.All(BuildingEffectsPoints(pair[0]), p => Assert.True(p.GameObject.ActiveSelf));
        // The limit drops from 3 to 1 at the first building, so this one goes from one open point
        // to two; an unreduced 3 would have opened all four.
        Assert.Equal(2, Points(pair[1]).Count(p => p));
        Assert.True(BuildingEffectsPoints(pair[1])[0].GameObject.ActiveSelf);
    }

    /// <summary>
    /// A point counts as open while its object is active. The array follows child order, so two
    /// snapshots can be compared index by index.
    /// </summary>
    private static bool[] Points(GameObject b) => BuildingEffectsPoints(b).Select(p => p.GameObject.ActiveSelf).ToArray();

    private static List<Transform> BuildingEffectsPoints(GameObject b) => b.Transform.Find("碰撞点")!.Children.ToList();

    [Theory]
    // card, star level, button (arrow type), level
    [InlineData(62, 1, 3, 9)]
    [InlineData(55, 2, 7, 8)]
    [InlineData(62, 2, 2, 4)]
    public void TheRoadSignCardsTurnTheTickedArrowsIntoTheChosenTypeForGood(int id, int star, int type, int level)
    {
        using var s = new ActiveScene(id + "-" + star + "_1", level);
        s.Play(id, star);
        Assert.All(s.Selection.dxj, a => Assert.NotEqual(0, ActiveScene.TypeOf(a)));
        // Names and positions are kept instead of the objects, because retyping rebuilds an arrow
        // and the old reference would no longer be the one on the board.
        var ticked = new List<(string Name, System.Numerics.Vector3 At)>();
        for (var k = 0; k < Math.Min(2, s.Selection.limitnum); k++)
        {
            var i = s.Clear(a => !s.Toggles[s.Selection.dxj.IndexOf(a)].IsOn);
            ticked.Add((s.Selection.dxj[i].Name, s.Selection.dxj[i].Transform.LocalPosition));
            s.Tick(i);
        }
        var others = s.Arrows.Where(a => ticked.All(t => t.Name != a.Name)).ToDictionary(a => a.Name, ActiveScene.TypeOf);
        s.Confirm();

        // Confirming only closes the selection. Time stays at 0 until a type is chosen in the
        // second panel, and that click applies it and resumes play.
        Assert.Equal(0f, s.H.TimeScale);
        Assert.Null(s.Panel);
        var button = s.Host.Find("dxxzb(Clone)/selcbjb/" + type)!;
        Assert.Equal(Townpath.Game.level.ArrowTypes.Names[type], Townpath.Game.core.display.UiText.Get(button.Transform.Find("Text")!.GameObject));
        s.H.Click(button);

        Assert.Equal(1f, s.H.TimeScale);
        Assert.Null(s.Host.Find("dxxzb(Clone)"));
        // Long enough for a timed change to run out, so a type that still holds here is permanent.
        s.Run(5);
        foreach (var (name, at) in ticked)
        {
            var a = s.Arrows.Single(x => x.Name == name);
            Assert.Equal(type, ActiveScene.TypeOf(a));
            Assert.Equal(at, a.Transform.LocalPosition);
        }
        foreach (var a in s.Arrows.Where(a => others.ContainsKey(a.Name))) Assert.Equal(others[a.Name], ActiveScene.TypeOf(a));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    public void AnArrowRetypedForGoodIsLetGoByTimedArrowCards(int seed)
    {
        using var s = new ActiveScene("62-1_1", seed: seed);
        var retype = EventCardRow.Pick(s.Level.js!.eventhave(new[,] { { 13, 1 } }), 1);
        var walker = s.Host.Find("Canvas/背景板/人物")!;
        // a timed card retypes every arrow for four seconds
        s.Cards.event_effect(retype.Grid, walker, null, new[] { "99", "3" }, Array.Empty<string>());
        s.Play(62, 1);
        var i = s.Clear();
        var name = s.Selection.dxj[i].Name;
        s.Tick(i);
        s.Confirm();
        s.H.Click(s.Host.Find("dxxzb(Clone)/selcbjb/5")!);
        // Looks the arrow up by name on each call, since every retyping may replace the object.
        GameObject Arrow() => s.Arrows.Single(a => a.Name == name);
        // The first timed card ends within this wait, and its undo must not put the earlier type
        // back over the permanent one.
        s.Run(5);
        Assert.Equal(5, ActiveScene.TypeOf(Arrow()));

        // a later timed card changes it and gives it back: the permanent type is the base now
        s.Cards.event_effect(retype.Grid, walker, null, new[] { "99", "1" }, Array.Empty<string>());
        Assert.NotEqual(5, ActiveScene.TypeOf(Arrow()));
        s.Run(3);
        Assert.Equal(5, ActiveScene.TypeOf(Arrow()));
    }

    [Theory]
    // card (type it clears), star level (range), level (grid class 3, 2, 1)
    [InlineData(23, 2, 9)]
    [InlineData(23, 3, 8)]
    [InlineData(23, 1, 4)]
    [InlineData(23, 2, 4)]
    public void ARangeCardBlanksItsTypeInsideTheRectangleForGood(int id, int star, int level)
    {
        using var s = new ActiveScene(id + "-" + star + "_1", level);
        var wanted = Active.RangeType(id);
        s.Play(id, star);
        Assert.All(s.Selection.dxj, a => Assert.Equal(wanted, ActiveScene.TypeOf(a)));
        var i = s.Clear();
        s.Tick(i);
        // ticking another toggle moves the range there: one toggle at most
        var j = s.Clear(a => s.Selection.dxj.IndexOf(a) != i);
        s.Tick(j);
        Assert.False(s.Toggles[i].IsOn);
        Assert.False(s.Toggles[i].Transform.Find("area")!.GameObject.ActiveSelf);
        var area = s.Toggles[j].Transform.Find("area")!;
        Assert.True(area.GameObject.ActiveSelf);
        Assert.Equal(Townpath.Game.cards.active.RangeBox.Size(star, s.Level.level_type), area.Size);
        var at = s.Toggles[j].Transform.LocalPosition;
        // Recomputes the covered area by hand: it starts 50 left of and 50 above the toggle's
        // centre, extends right and down, and excludes its edges. A 100 wide area at X 500 covers
        // 450 to 550, so a toggle 100 away is outside.
        var inside = s.Selection.dxj.Where((a, k) =>
        {
            var p = s.Toggles[k].Transform.LocalPosition;
            return p.X > at.X - 50 && p.X < at.X - 50 + area.Size.X && p.Y < at.Y + 50 && p.Y > at.Y + 50 - area.Size.Y;
        }).Select(a => a.Name).ToHashSet();
        Assert.Contains(s.Selection.dxj[j].Name, inside);
        var before = s.Arrows.ToDictionary(a => a.Name, ActiveScene.TypeOf);

        s.Confirm();
        Assert.Equal(1f, s.H.TimeScale);
        s.Run(3);
        // Arrows of other types keep theirs even inside the rectangle, because inside is built
        // only from the offered candidates.
        foreach (var a in s.Arrows)
            Assert.Equal(inside.Contains(a.Name) ? 0 : before[a.Name], ActiveScene.TypeOf(a));
        if (star == 1) Assert.Single(inside);
    }

    [Theory]
    // card, what its panel would pick, the notice
    [InlineData(58, "vortex arrows on a board without them", Active.NoArrowsOfType)]
    [InlineData(53, "buildings, all of type 0", Active.NoBuildings)]
    [InlineData(59, "buildings, all of type 0", Active.NoBuildings)]
    [InlineData(27, "walkers before the first one leaves", Active.NoPeople)]
    public void ACardWithNothingToSelectSaysSoAndPlayResumes(int id, string what, string notice)
    {
        using var s = new ActiveScene(id + "-1_1", level: 8);
        Assert.NotEmpty(what);
        // Buildings of type 0 are never candidates, so this empties the panel for both building
        // cards without removing anything.
        if (id is 53 or 59) foreach (var b in s.Buildings) b.GetComponent<jianzhu>()!.type = 0;
        foreach (var w in s.Walkers.ToList()) s.Host.Destroy(w);
        Assert.DoesNotContain(s.Arrows, a => ActiveScene.TypeOf(a) == 7);
        s.Open();
        s.H.Click(s.Host.Find("zdsjk/V/C/" + id + ",1/di")!);

        Assert.Null(s.Panel);
        Assert.True(s.Toasted(notice));
        Assert.Equal(1f, s.H.TimeScale);
        // The card counts as played even though there was nothing to select.
        Assert.Contains(id, s.Choice.usezdk);
    }

    [Fact]
    public void AnIdWithoutAPanelResumesPlay()
    {
        using var s = new ActiveScene("");
        // Time is stopped by hand, as the chooser would do, so that the return to 1 can be seen.
        s.H.Host.Time.TimeScale = 0;
        s.Cards.zdevent_effect(14, 1, new[] { "2" }, 1);
        Assert.Equal(1f, s.H.TimeScale);
        Assert.Null(s.Panel);
        Assert.False(s.Cards.Selecting);
    }

    [Fact]
    public void ThePauseButtonStaysInertWhileAPanelIsOpenAndPausesAfter()
    {
        using var s = new ActiveScene("62-1_1");
        s.Play(62, 1);
        s.H.Click("Main/功能组/暂停");
        Assert.Null(s.Host.Find("全局面板/pause(Clone)"));
        // Invokes the button's listeners directly, which shows that the click has no effect by
        // itself and is not merely blocked by the panel above it.
        s.Choice.func!.GetComponent<Townpath.Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Null(s.Host.Find("全局面板/pause(Clone)"));
        s.Tick(s.Clear());
        s.Confirm();
        s.H.Click(s.Host.Find("dxxzb(Clone)/selcbjb/1")!);
        Assert.Equal(1f, s.H.TimeScale);
        s.H.Click("Main/功能组/暂停");
        Assert.NotNull(s.Host.Find("全局面板/pause(Clone)"));
        Assert.Equal(0f, s.H.TimeScale);
    }
}
