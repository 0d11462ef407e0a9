/*
 * Checks the board that a level row produces and the grid geometry behind it. Tests of live
 * objects open a LevelHost with the entrance choice still pending, step a frame so that the board
 * gets built, and compare the scene with LevelGrid or with fixed numbers; the others ask LevelGrid
 * directly. Crossings are numbered from 1, row by row with X + 1 to a row, and the tests depend on
 * that order whenever they turn a number into a position.
 */
using System.Numerics;
using Townpath.Game.level;

namespace Townpath.Game.Tests.Level;

public class BoardTests
{
    private const float Eps = 1e-3f;

    [Theory]
    [InlineData(1, 1, 6, 12, 14)]
    [InlineData(5, 2, 12, 20, 18)]
    [InlineData(9, 3, 20, 30, 22)]
    public void a_level_of_each_class_builds_its_sites_arrows_and_openings(int levelId, int levelType, int sites, int crossings, int openings)
    {
        using var l = new LevelHost(levelId, confirm: false);
        l.H.Step();

        // A refused row would leave the board empty, so this comes first and separates a bad row
        // from a wrong count.
        Assert.Null(l.Level.refused);
        Assert.Equal(levelType, l.Level.level_type);
        Assert.Equal(sites, l.Sites().Count());
        Assert.Equal(crossings, l.Arrows().Count());
        Assert.Equal(openings, l.Openings().Count());
        // Time stands still until the entrances are confirmed, which this host skips.
        Assert.Equal(0f, l.Host.Time.TimeScale);
        var first = l.Host.Find("Canvasjianzhu/背景板/关卡/建筑/house1(Clone)")!;
        Assert.Equal(new Vector3(0.8f, -0.8f, -0.01f), first.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1, 3, 2, 9, 12)]
    [InlineData(2, 4, 3, 16, 20)]
    [InlineData(3, 5, 4, 25, 30)]
    public void grid_classes_count_segments_and_fill_the_board(int type, int x, int y, int hsegs, int vsegs)
    {
        var g = LevelGrid.Of(type)!;
        // For type 1 the segment counts are 3 × 3 = 9 and 4 × 3 = 12, the latter equal to its
        // number of crossings.
        Assert.Equal((x, y, hsegs, vsegs), (g.X, g.Y, g.HorizontalSegments, g.VerticalSegments));
        // Crossing x + 1 ends the first row, so the right-hand road has the same X in each class
        // although the number of columns differs.
        Assert.Equal(15.55f, g.Crossing(x + 1).X, Eps);
        Assert.Equal(-0.55f, g.Crossing(1).Y, Eps);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void other_grid_classes_have_no_geometry(int type) => Assert.Null(LevelGrid.Of(type));

    /// <summary>
    /// Indexes run along the bottom, then the top, then the left and the right side. Type 1 has 4
    /// columns and 3 rows, so 1-4 are bottom, 5-8 top, 9-11 left and 12-14 right.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "Bottom", 1, 0.55f, -10.45f, 1f, 0f)]
    [InlineData(1, 5, "Top", 3, 0.55f, -0.1f, -1f, 0f)]
    [InlineData(1, 9, "Left", 2, 0.15f, -0.55f, 1f, 270f)]
    [InlineData(1, 14, "Right", 4, 15.95f, -9.565f, 1f, 90f)]
    [InlineData(2, 18, "Right", 4, 15.95f, -9.5575f, 1f, 90f)]
    [InlineData(3, 7, "Top", 3, 0.55f, -0.1f, -1f, 0f)]
    [InlineData(3, 22, "Right", 4, 15.95f, -9.55f, 1f, 90f)]
    public void openings_are_placed_by_side(int type, int index, string side, int point, float x, float y, float scaleY, float rotation)
    {
        var p = LevelGrid.Of(type)!.Opening(index);
        Assert.Equal(side, p.Side.ToString());
        Assert.Equal(point, p.Point);
        Assert.Equal(x, p.Position.X, Eps);
        Assert.Equal(y, p.Position.Y, Eps);
        Assert.Equal(scaleY, p.Scale.Y);
        Assert.Equal(rotation, Townpath.Engine.Core.Angles.Normalize(p.Rotation));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(9)]
    public void every_collision_point_lies_on_a_road_centre_line(int levelId)
    {
        using var l = new LevelHost(levelId, confirm: false);
        l.H.Step();
        var g = l.Level.grid!;
        var columns = Enumerable.Range(1, g.X + 1).Select(j => g.Crossing(j).X).ToArray();
        // Picks the first crossing of each row: with X = 3 these are crossings 1, 5 and 9.
        var rows = Enumerable.Range(0, g.Y + 1).Select(m => g.Crossing(m * (g.X + 1) + 1).Y).ToArray();
        var points = l.Sites().SelectMany(s => s.Transform.Find("碰撞点")!.Children).ToList();
        Assert.Equal(4 * g.Sites, points.Count);
        foreach (var p in points)
        {
            // Sites hang under another canvas than the board, so their points are converted to
            // board units before they are compared with the roads.
            var at = l.BoardPoint(p);
            Assert.True(columns.Any(c => MathF.Abs(c - at.X) < Eps) || rows.Any(r => MathF.Abs(r - at.Y) < Eps), $"{p.Parent!.Parent!.GameObject.Name}/{p.GameObject.Name} at {at}");
        }
    }

    [Fact]
    public void first_site_collision_points_follow_the_site_scale()
    {
        var g = LevelGrid.Of(1)!;
        var p = g.CollisionPoints();
        // Only the site's own measure is multiplied by the type 1 scale (1.8 across, 2.29 down);
        // the 0.25 to 0.75 offsets stay fixed. The comparison has no tolerance, so the method must
        // round to the same floats.
        Assert.Equal(new Vector3(-0.25f, -0.55f * 2.29f - 0.25f, -0.01f), p[0]);
        Assert.Equal(new Vector3(2.5f * 1.8f + 0.25f, -0.55f * 2.29f - 0.75f, -0.01f), p[1]);
        Assert.Equal(new Vector3(1.25f * 1.8f, -1.75f * 2.29f - 0.25f, -0.01f), p[2]);
        Assert.Equal(new Vector3(1.25f * 1.8f + 0.5f, 0.25f, -0.01f), p[3]);
    }

    [Fact]
    public void arrows_sit_on_crossings_with_the_row_direction()
    {
        using var l = new LevelHost(9, confirm: false);
        l.H.Step();
        var g = l.Level.grid!;
        foreach (var a in l.Arrows())
        {
            // Cuts the crossing number out of the name: "arrow14(Clone)" gives 14. The level's
            // arrow table counts from 0, hence j - 1 below.
            var j = int.Parse(a.Name[5..a.Name.IndexOf('(')]);
            var c = g.Crossing(j);
            var at = l.BoardPoint(a.Transform);
            Assert.Equal(c.X, at.X, Eps);
            Assert.Equal(c.Y, at.Y, Eps);
            // The component sits on the first child, while the rotation is set on the outer
            // object.
            var component = a.Transform.GetChild(0).GameObject.GetComponent<arrow>()!;
            Assert.Equal(l.Level.arrow[j - 1, 0], component.type);
            Assert.Equal(ArrowTypes.Rotations[component.point], a.Transform.LocalEulerZ);
        }
    }

    [Fact]
    public void candidates_get_selectors_only_before_the_choice()
    {
        using var l = new LevelHost(9, confirm: false);
        l.H.Step();
        var selc = l.Host.Find("Canvas/背景板/UI/关卡背景板/Canvass/selc")!.Transform;
        // Kind 2 marks a candidate opening, and its selector is named by the opening's number from
        // 1: kind 2 at index 4 gives "enterseclet5(Clone)". Order matters too, as the lists are
        // compared item by item.
        var candidates = l.Level.enter.Select((k, i) => (k, i)).Where(p => p.k == 2).Select(p => "enterseclet" + (p.i + 1) + "(Clone)").ToList();
        Assert.Equal(candidates, selc.Children.Select(c => c.GameObject.Name).ToList());

        l.Confirm();
        l.H.Step();
        Assert.Empty(l.Live(selc));
        Assert.Equal(l.Level.grid!.Openings, l.Openings().Count());
        Assert.Equal(1f, l.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(16)]
    [InlineData(21)]
    [InlineData(25)]
    public void every_selector_takes_the_click_on_its_own_centre(int levelId)
    {
        // Two openings on one corner put their selectors side by side: neither may cover the other.
        using var l = new LevelHost(levelId, confirm: false);
        // LevelHost.Confirm would remove the tutorial, but this test never confirms and has to do
        // it before clicking.
        if (l.Host.Find("wordnow") is { } tutorial) l.Host.Destroy(tutorial);
        l.H.Step();
        var selc = l.Host.Find("Canvas/背景板/UI/关卡背景板/Canvass/selc")!.Transform;
        var toggles = l.Live(selc).Select(g => g.GetComponent<Townpath.Engine.UI.Toggle>()!).ToList();
        Assert.NotEmpty(toggles);
        foreach (var t in toggles)
        {
            l.H.Click(t.GameObject);
            // If a neighbour covered this centre, the click would switch the neighbour on instead.
            Assert.Equal([t.Name], toggles.Where(o => o.IsOn).Select(o => o.Name));
            // The second click switches it off again, so the next selector starts with none
            // ticked.
            l.H.Click(t.GameObject);
            Assert.DoesNotContain(toggles, o => o.IsOn);
        }
    }

    [Fact]
    public void zero_goals_hide_their_rows_and_the_others_close_up()
    {
        using var l = new LevelHost(1, confirm: false);
        l.H.Step();
        var target = l.Level.target!.Transform;
        Assert.False(target.Find("yi")!.GameObject.ActiveSelf);
        // With "yi" hidden, the remaining rows stand 61 units apart.
        Assert.Equal(new Vector3(751, 484, -2), target.Find("pur")!.LocalPosition);
        Assert.Equal(new Vector3(751, 423, -2), target.Find("num")!.LocalPosition);
        Assert.Equal("0", target.Find("pur/now")!.GameObject.GetComponent<Townpath.Engine.UI.Label>()!.Text);
    }
}
