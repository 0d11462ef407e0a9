/*
 * Plays four active cards in a real window and checks the panels they open, by sampled pixels and
 * by object state. A level is started with seeded cards, then each round opens the chooser, plays
 * a tile and ticks an entry in the selection panel before confirming. The rounds share one host
 * and run in order, so each needs the panel of the round before it to be finished.
 */
using Townpath.Engine.Hosting;
using Townpath.Engine.UI;
using Townpath.Game.core;
using Townpath.Tests.Shared;

namespace Townpath.WindowTests;

/// <summary>The active-card chooser, a selection panel with its range rectangle and the arrow-type panel drawn over the board.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActiveCardWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheChooserTheSelectionPanelAndTheTypePanelDrawOverTheBoard()
    {
        window.Run(() =>
        {
            var host = LevelWindowHost.Create(window, 9);
            var g = GlobalObject.Find(host)!;
            // Each entry is id, level and a third value of 1; the first two name the chooser tile,
            // so (27, 2) is later played as "27,2".
            foreach (var (id, level) in new[] { (27, 2), (62, 1), (19, 3), (53, 1), (35, 1), (59, 2), (56, 3) }) g.selfeventcard.Add([id, level, 1]);
            EntranceChoice.Confirm(host, EntranceChoice.Invoke);
            // 240 steps of 1/60 second let four seconds of game time pass before the first press.
            for (var i = 0; i < 240; i++) host.Step(1f / 60f);

            SceneShot.Press(host, "Main/功能组/主动卡");
            var chooser = SceneShot.Capture(window, host, "active-chooser.png");
            PixelAssert.Near(chooser, 960, 880, (255, 248, 236), "chooser panel");

            Play(host, "27,2");
            var people = SceneShot.Capture(window, host, "active-people.png");
            PixelAssert.Near(people, ActivePanelX, 640, (255, 248, 236), "selection card");

            // Confirming with nothing ticked must be refused: the fail object appears and the
            // panel stays open for the tick and second confirm below.
            host.Find("dxbjb(Clone)/sok")!.GetComponent<Button>()!.OnClick.Invoke();
            SceneShot.Capture(window, host, "active-refused.png");
            Assert.True(host.Find("dxbjb(Clone)/fail")!.ActiveSelf);
            Tick(host, 0);
            host.Find("dxbjb(Clone)/sok")!.GetComponent<Button>()!.OnClick.Invoke();
            host.Step(1f / 60f);

            // the range card: the rectangle from the ticked arrow's corner over its neighbours
            SceneShot.Press(host, "Main/功能组/主动卡");
            Play(host, "19,3");
            Tick(host, 0);
            var range = SceneShot.Capture(window, host, "active-range.png");
            var area = host.Find("dxbjb(Clone)/selcbjb/zdselect/area")!;
            Assert.True(area.ActiveSelf);
            host.Find("dxbjb(Clone)/sok")!.GetComponent<Button>()!.OnClick.Invoke();
            host.Step(1f / 60f);
            // The screenshot is taken for its file; the check for this card is that the area
            // object is active.
            _ = range;

            SceneShot.Press(host, "Main/功能组/主动卡");
            Play(host, "53,1");
            Tick(host, 0);
            SceneShot.Capture(window, host, "active-buildings.png");
            host.Find("dxbjb(Clone)/sok")!.GetComponent<Button>()!.OnClick.Invoke();
            host.Step(1f / 60f);

            SceneShot.Press(host, "Main/功能组/主动卡");
            Play(host, "62,1");
            Tick(host, 0);
            // For this card, confirming the selection leads on to the type panel, which is
            // captured without a further step.
            host.Find("dxbjb(Clone)/sok")!.GetComponent<Button>()!.OnClick.Invoke();
            var types = SceneShot.Capture(window, host, "active-types.png");
            PixelAssert.Near(types, 960, 420, (255, 248, 236), "type panel");
        });
    }

    private const int ActivePanelX = 1762;

    /// <summary>
    /// Ticks the nth child of the open selection panel, counting from 0. It looks the panel up
    /// afresh on each call, and one must be open.
    /// </summary>
    private static void Tick(EngineHost host, int n) =>
        host.Find("dxbjb(Clone)/selcbjb")!.Transform.GetChild(n).GameObject.GetComponent<Toggle>()!.IsOn = true;

    /// <summary>
    /// Presses the tile named "id,level", so the card must have been seeded with exactly that level
    /// and the chooser opened first.
    /// </summary>
    private static void Play(EngineHost host, string tile) =>
        host.Find("zdsjk/V/C/" + tile + "/di")!.GetComponent<Button>()!.OnClick.Invoke();
}
