/*
 * Drives a text input field with simulated clicks, typed text and key taps, then checks its text,
 * label, placeholder, events and caret. The fixture builds the field on a canvas and records what
 * OnEndEdit and OnValueChanged report, in order. Text reaches the field only while it has focus,
 * so tests call Focus before Type. Each input is followed by a game step, because the field reacts
 * when the scene updates.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

public class InputFieldTests
{
    private sealed class Fixture
    {
        public TestGame Game;
        public InputField Field;
        public Text Label, Placeholder;
        public readonly List<string> Ended = new();
        public readonly List<string> Changed = new();

        /// <summary>
        /// The default limit of 0 has to mean no limit: tests that leave it out type up to ten
        /// letters and expect them all. The listeners go on after the scene is built, so the lists
        /// hold nothing from the setup.
        /// </summary>
        public Fixture(int limit = 0)
        {
            Game = TestGame.With(s =>
            {
                var canvas = Ui.CreateCanvas(s);
                var box = Ui.CreateImage(canvas.GameObject, "Suggestion", Color.White, 12);
                box.RectTransform.SetRect(0, 200, 600, 80);
                Field = box.GameObject.AddComponent<InputField>();
                Field.CharacterLimit = limit;
                Label = Ui.CreateText(box.GameObject, "Text", "");
                Placeholder = Ui.CreateText(box.GameObject, "Placeholder", "Type here");
                Field.TextComponent = Label;
                Field.Placeholder = Placeholder;
            });
            Field.OnEndEdit.AddListener(Ended.Add);
            Field.OnValueChanged.AddListener(Changed.Add);
        }

        public void Focus() => Game.Click(UiGestures.Center(Field));

        public void Type(string text)
        {
            // Adding the text only hands it to the input; the step afterwards lets the field read
            // it.
            Game.Input.AddText(text);
            Game.Step();
        }
    }

    [Fact]
    public void FocusedFieldTakesTypedTextAndBackspace()
    {
        var f = new Fixture();
        f.Type("ignored");
        Assert.Equal("", f.Field.Text);

        f.Focus();
        f.Type("héllo");
        f.Game.TapKey(Key.Backspace);

        Assert.True(f.Field.IsFocused);
        Assert.Equal("héll", f.Field.Text);
        Assert.Equal("héll", f.Label.Value);
        Assert.False(f.Placeholder.Enabled);
        // Text typed in one step raises one change, not one per letter, and the text typed before
        // the focus raised none.
        Assert.Equal(new[] { "héllo", "héll" }, f.Changed);
    }

    [Fact]
    public void HeldBackspaceRepeats()
    {
        var f = new Fixture();
        f.Focus();
        f.Type("abcdefghij");

        f.Game.Input.SetKey(Key.Backspace, true);
        // Four of the ten letters are gone after a hold of 0.65 s. A tap removes one, so the other
        // three come from repeating.
        f.Game.Seconds(0.5f + 0.05f * 3);
        f.Game.Input.SetKey(Key.Backspace, false);
        f.Game.Step();

        Assert.Equal("abcdef", f.Field.Text);
    }

    [Fact]
    public void CharacterLimitCutsTypedAndAssignedText()
    {
        var f = new Fixture(limit: 5);
        f.Focus();

        f.Type("abc");
        // Two places are left, so "de" is kept and "fgh" is cut rather than the whole input being
        // refused.
        f.Type("defgh");
        Assert.Equal("abcde", f.Field.Text);

        f.Field.Text = "1234567";
        Assert.Equal("12345", f.Field.Text);
    }

    /// <summary>
    /// The limit of 30 counts whole characters: the family is 11 UTF-16 units but takes the one
    /// free place, which leaves none for the "c" after it. In the last row the five dropped items
    /// use up no place, so the "z" still fits.
    /// </summary>
    public static TheoryData<string, string, string> WholeCharacterCases => new()
    {
        // A 29-letter start, then what is typed; what the field must then hold after the start.
        { "an emoji as the 30th character", "\U0001F600b", "\U0001F600" },
        { "a family of four joined by zero-width joiners", "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466c", "\U0001F468\u200D\U0001F469\u200D\U0001F467\u200D\U0001F466" },
        { "a letter with a combining accent", "e\u0301f", "e\u0301" },
        { "noncharacters and a lone half of a pair", "\uFFFE\uFFFF\uFDD0\U0001FFFE\uD83Dz", "z" },
    };

    [Theory]
    [MemberData(nameof(WholeCharacterCases), DisableDiscoveryEnumeration = true)] // kept raw: a lone surrogate would not survive serialising
    public void KeepsWholeCharactersAndDropsNoncharacters(string _, string typed, string kept)
    {
        var f = new Fixture(limit: 30);
        f.Focus();
        string start = new('a', 29);
        f.Type(start);
        f.Type(typed);

        Assert.Equal(start + kept, f.Field.Text);
        Assert.Null(Record.Exception(() => f.Field.Text.Normalize())); // still valid Unicode
        f.Game.TapKey(Key.Backspace);
        Assert.Equal(start, f.Field.Text); // the whole last character goes at once

        // Assigned text must end up the same as typed text: the noncharacter after the start is
        // dropped without taking a place, and "xyz" falls beyond the limit.
        f.Field.Text = start + "\uFFFF" + typed + "xyz";
        Assert.Equal(start + kept, f.Field.Text);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEdit()
    {
        var f = new Fixture();
        f.Focus();
        f.Type("kind words");
        f.Game.TapKey(Key.Enter);

        Assert.False(f.Field.IsFocused);
        Assert.Equal(new[] { "kind words" }, f.Ended);
        f.Type("more");
        Assert.Equal("kind words", f.Field.Text);

        f.Focus();
        f.Game.Click(new Vector2(10, 10));
        Assert.False(f.Field.IsFocused);
        // The second edit ended without a change to the text, and it still raises OnEndEdit.
        Assert.Equal(2, f.Ended.Count);
    }

    [Fact]
    public void ClearingTheLabelClearsTheField()
    {
        var f = new Fixture();
        f.Focus();
        f.Type("old text");

        // Writes to the label directly, past the field. The step is needed for the field to take
        // the change over.
        f.Label.Value = "";
        f.Game.Step();

        Assert.Equal("", f.Field.Text);
        Assert.True(f.Placeholder.Enabled);
    }

    [Fact]
    public void CaretBlinksOnlyWhileFocused()
    {
        var f = new Fixture();
        var commands = new List<UiDrawCommand>();
        // Rebuilds the draw list on every call. The list is reused, so the last check relies on
        // Build replacing the old contents; otherwise the earlier caret would still be found.
        bool CaretShown()
        {
            UiDrawList.Build(f.Game.Scene, commands);
            return commands.Exists(c => c.Source == f.Label && c.ShowCaret);
        }

        Assert.False(CaretShown());
        f.Focus();
        Assert.True(CaretShown());
        // With the rate in blinks per second this is 0.6 of one blink, which must fall in the part
        // where the caret is hidden.
        f.Game.Seconds(0.6f / f.Field.CaretBlinkRate);
        Assert.False(CaretShown());
    }
}
