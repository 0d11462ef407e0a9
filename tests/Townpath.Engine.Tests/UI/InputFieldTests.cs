/*
 * Drives an InputField through simulated clicks, typing and key presses, and checks its text,
 * labels, events and clipboard use. FormScene builds the form and collects the values of
 * OnValueChanged and OnEndEdit in lists. A test has to click the field before typing, since a
 * field without focus ignores keys.
 */
using System.Numerics;
using Townpath.Engine.Core;
using Townpath.Engine.Hosting;
using Townpath.Engine.Platform;
using Townpath.Engine.Testing;
using Townpath.Engine.Tests.Testing;
using Townpath.Engine.UI;

namespace Townpath.Engine.Tests.UI;

public class InputFieldTests
{
    private sealed class FormScene
    {
        /// <summary>
        /// A limit of 0 means no limit. The labels, settings and listeners are all in place before
        /// the first step runs.
        /// </summary>
        public FormScene(HeadlessHost h, InputContentType type = InputContentType.Standard, int limit = 0)
        {
            TestUi.MainCamera(h.Host);
            var canvas = TestUi.Canvas(h.Host);
            var go = TestUi.Node(canvas, "name", Vector2.Zero, new Vector2(400, 60));
            go.AddComponent<Image>();
            Label = TestUi.Node(go, "text", Vector2.Zero, new Vector2(380, 50)).AddComponent<Label>();
            Placeholder = TestUi.Node(go, "placeholder", Vector2.Zero, new Vector2(380, 50)).AddComponent<Label>();
            Placeholder.Text = "请输入";
            Field = go.AddComponent<InputField>();
            Field.TextComponent = Label;
            Field.Placeholder = Placeholder;
            Field.ContentType = type;
            Field.CharacterLimit = limit;
            Field.OnValueChanged.AddListener(v => Changes.Add(v));
            Field.OnEndEdit.AddListener(v => Ends.Add(v));
            // Lies 300 units above the centre, clear of the 60-unit-high field, to give the tests
            // something else to press.
            TestUi.Node(canvas, "elsewhere", new Vector2(0, 300), new Vector2(100, 100)).AddComponent<Image>();
            h.Step();
        }

        public InputField Field { get; }
        public Label Label { get; }
        public Label Placeholder { get; }
        public List<string> Changes { get; } = new();
        public List<string> Ends { get; } = new();
    }

    /// <summary>Steps: "t:text" types, "k:Key" presses a key, "c:Key" with Ctrl, "s:Key" with Shift, "q:Key*n" n quick presses within one frame.</summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "t:hello|k:Backspace|k:Backspace", "hel", "hel")]
    [InlineData(InputContentType.Standard, 0, "t:abc|k:Home|k:Delete|k:End|t:!", "bc!", "bc!")]
    [InlineData(InputContentType.Standard, 0, "t:hello|q:Backspace*3", "he", "he")]
    [InlineData(InputContentType.Standard, 0, "t:hello|k:Home|q:Delete*2|q:Backspace*1", "llo", "llo")]
    [InlineData(InputContentType.Standard, 0, "t:abcd|s:Left|s:Left|t:X", "abX", "abX")]
    [InlineData(InputContentType.Standard, 0, "t:abcd|c:A|k:Backspace|t:新", "新", "新")]
    [InlineData(InputContentType.Standard, 0, "t:ab|k:Left|t:<c", "a<cb", "a<cb")]
    [InlineData(InputContentType.Standard, 5, "t:abcdefgh|k:Backspace|t:xyz", "abcdx", "abcdx")]
    [InlineData(InputContentType.Password, 0, "t:pw12", "pw12", "••••")]
    [InlineData(InputContentType.IntegerNumber, 0, "t:-1a2-3.4", "-1234", "-1234")]
    [InlineData(InputContentType.Alphanumeric, 0, "t:a b_c9中", "abc9", "abc9")]
    public void Typing_and_editing_keys(InputContentType type, int limit, string script, string text, string shown)
    {
        using var h = new HeadlessHost();
        var s = new FormScene(h, type, limit);
        h.Click("Canvas/name");

        // The steps share one field, so each starts from the caret and selection the last one
        // left: in abcd, two s:Left select cd, and a typed X then replaces both.
        foreach (var step in script.Split('|'))
        {
            var arg = step[2..];
            switch (step[0])
            {
                case 't': h.Type(arg); break;
                case 'k': h.PressKey(Enum.Parse<Key>(arg)); break;
                case 'c': h.PressKey(Enum.Parse<Key>(arg), ctrl: true); break;
                case 's': h.PressKey(Enum.Parse<Key>(arg), shift: true); break;
                case 'q':
                    var parts = arg.Split('*');
                    // Press queues the key without running a frame, so all n presses reach the
                    // field in the one Step below and none may be lost: hello with three
                    // Backspaces leaves he.
                    for (var i = int.Parse(parts[1]); i > 0; i--) h.Input.Press(Enum.Parse<Key>(parts[0]));
                    h.Step();
                    break;
            }
        }

        // Filters and the limit act on the text itself: at limit 5, abcdefgh is cut to abcde,
        // Backspace frees one place and only the x of xyz fits. A password is masked just in the
        // label.
        Assert.Equal(text, s.Field.Text);
        Assert.Equal(shown, s.Label.Text);
        // The last event must carry the final text; the number of events before it is left open.
        Assert.Equal(text, s.Changes[^1]);
        Assert.False(s.Placeholder.Enabled);
    }

    [Fact]
    public void Paste_inserts_clipboard_text_cut_to_the_limit_and_without_line_breaks()
    {
        var clipboard = new MemoryClipboard();
        using var h = new HeadlessHost(new HostOptions { Clipboard = clipboard });
        var s = new FormScene(h, limit: 6);
        // Seven characters remain without the line break and the limit is 6, so only c is cut; a
        // break counted against the limit would cost b as well.
        clipboard.SetText("城镇\n小路abc");
        h.Click("Canvas/name");

        h.PressKey(Key.V, ctrl: true);

        Assert.Equal("城镇小路ab", s.Field.Text);
    }

    [Fact]
    public void Copy_takes_the_selection_but_never_a_password()
    {
        var clipboard = new MemoryClipboard();
        using var h = new HeadlessHost(new HostOptions { Clipboard = clipboard });
        var s = new FormScene(h);
        h.Click("Canvas/name");
        h.Type("secret");
        h.PressKey(Key.A, ctrl: true);
        h.PressKey(Key.C, ctrl: true);
        Assert.Equal("secret", clipboard.GetText());

        // Cleared so that the earlier copy cannot pass for a new one; the selection made with
        // Ctrl+A is meant to carry over.
        clipboard.SetText("");
        s.Field.ContentType = InputContentType.Password;
        h.PressKey(Key.C, ctrl: true);
        Assert.Equal("", clipboard.GetText());
    }

    [Fact]
    public void Keys_are_ignored_until_focused_and_end_edit_fires_on_enter_or_a_press_elsewhere()
    {
        using var h = new HeadlessHost();
        var s = new FormScene(h);
        // Typed before the field has focus, so the text must stay as it was and the placeholder
        // visible.
        h.Type("lost");
        Assert.Equal("", s.Field.Text);
        Assert.True(s.Placeholder.Enabled);

        h.Click("Canvas/name");
        h.Type("小明");
        h.PressKey(Key.Enter);
        Assert.Equal(new[] { "小明" }, s.Ends);
        Assert.False(s.Field.IsFocused);

        h.Click("Canvas/name");
        // Focusing again keeps the old text with the caret behind it, so 2 is appended.
        h.Type("2");
        h.Click("Canvas/elsewhere");
        // The press elsewhere has ended the edit, so this 3 is dropped and no third end event
        // comes.
        h.Type("3");
        Assert.Equal(new[] { "小明", "小明2" }, s.Ends);
        Assert.Equal("小明2", s.Field.Text);
    }
}
