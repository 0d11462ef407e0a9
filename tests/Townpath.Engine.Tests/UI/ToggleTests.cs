/*
 * Checks that Toggles in a ToggleGroup keep their state, checkmarks and events in step, whether
 * changed by click or by code. TabScene builds three tabs in one group and logs their change
 * events in a shared list. Its closing step lets the group settle: when switching off is not
 * allowed, the group turns on the first tab, which is logged as "tab0 on". Tests that look only at
 * later events clear the list first.
 */
using System.Numerics;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class ToggleTests
{
    private sealed class TabScene
    {
        public TabScene(HeadlessHost h, bool allowSwitchOff)
        {
            TestUi.MainCamera(h.Host);
            var canvas = TestUi.Canvas(h.Host);
            Group = canvas.GameObject.AddComponent<ToggleGroup>();
            Group.AllowSwitchOff = allowSwitchOff;
            for (var i = 0; i < 3; i++)
            {
                var go = TestUi.Node(canvas, $"tab{i}", new Vector2(-300 + 300 * i, 0), new Vector2(200, 80));
                go.AddComponent<Image>();
                var mark = TestUi.Node(go, "mark", Vector2.Zero, new Vector2(20, 20)).AddComponent<Image>();
                var toggle = go.AddComponent<Toggle>();
                toggle.Checkmark = mark;
                toggle.Group = Group;
                var name = go.Name;
                // Attached before the first step, so the group's initial choice is logged too.
                toggle.OnValueChanged.AddListener(on => Events.Add($"{name} {(on ? "on" : "off")}"));
                Tabs.Add(toggle);
            }
            h.Step();
        }

        public ToggleGroup Group { get; }
        public List<Toggle> Tabs { get; } = new();
        public List<string> Events { get; } = new();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Setting_from_code_fires_exactly_like_a_click_and_the_group_switches_the_other_off(bool byClick)
    {
        using var h = new HeadlessHost();
        var s = new TabScene(h, allowSwitchOff: false);
        Assert.Equal(new[] { "tab0 on" }, s.Events);
        s.Events.Clear();

        if (byClick) h.Click("Canvas/tab2");
        else s.Tabs[2].IsOn = true;

        // The old tab reports off before the new one reports on, so a listener never hears of two
        // tabs on at once.
        Assert.Equal(new[] { "tab0 off", "tab2 on" }, s.Events);
        Assert.Equal(new[] { false, false, true }, s.Tabs.Select(t => t.IsOn));
        Assert.Equal(new[] { false, false, true }, s.Tabs.Select(t => t.Checkmark!.Enabled));
    }

    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, "tab0 off")]
    public void Clicking_the_on_toggle_turns_it_off_only_when_the_group_allows(bool allowSwitchOff, bool stillOn, string events)
    {
        using var h = new HeadlessHost();
        var s = new TabScene(h, allowSwitchOff);
        // Gives both cases the same start: the strict group has already turned tab0 on, while the
        // other group starts with no tab on. Clearing the events then leaves only what the click
        // causes.
        s.Tabs[0].IsOn = true;
        s.Events.Clear();

        h.Click("Canvas/tab0");

        Assert.Equal(stillOn, s.Tabs[0].IsOn);
        Assert.Equal(events, string.Join(",", s.Events));
    }

    [Fact]
    public void Setting_without_notify_changes_state_silently()
    {
        using var h = new HeadlessHost();
        // With switching off allowed, the group picks no first tab, so the event list is empty
        // without a Clear and any entry would come from the silent setter.
        var s = new TabScene(h, allowSwitchOff: true);

        s.Tabs[1].SetIsOnWithoutNotify(true);

        Assert.True(s.Tabs[1].IsOn);
        Assert.Empty(s.Events);
    }
}
