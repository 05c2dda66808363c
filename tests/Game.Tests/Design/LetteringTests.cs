/*
 * Drives the number step and the name step through the same keys, taps and swipes a player uses,
 * then reads the result from the text meshes on the jersey. The constructor brings the number
 * keyboard up, and xUnit builds a new instance for each test case, so a case starts with the
 * placeholder still showing. Text goes in by tapping drawn keys or through the physical keyboard,
 * and tests that reach the name step get there by validating a number first. Two further tests
 * check geometry, comparing the screen rectangles of keys, buttons and jersey.
 */
using System.Numerics;
using Kitroom.Engine.Input;
using Kitroom.Engine.Text;

namespace Kitroom.Game.Tests.Design;

/// <summary>The number and name steps, opened in the step sandbox, the jersey turned and the sheet swiped on.</summary>
public sealed class LetteringTests : DesignHost
{
    private static readonly Vector2 Middle = new(540f, 960f);

    public LetteringTests()
    {
        OpenStep("Number");
        StepSeconds(2.6);
        Drag(Middle, Middle + new Vector2(0f, 300f));
        StepSeconds(1.0);
        // Checking here makes a failed opening show up as a setup failure instead of as a missing
        // key or a wrong text in the test body.
        Assert.True(NumberScreen.bottomView!.ActiveSelf, "the sheet is on and the keyboard up");
    }

    private UIScreenStepNumber NumberScreen => (UIScreenStepNumber)Panel("Number");

    /// <summary>
    /// Read from the jersey's own text mesh, not from the screen panel, so the assertions see what
    /// is really lettered on the shirt.
    /// </summary>
    private static TextMesh Number => GameManager.Instance.jerseyPainterManager!.GetComponent<RTToText>()!.textPlayerNumber!;

    private static TextMesh Name => GameManager.Instance.jerseyPainterManager!.GetComponent<RTToText>()!.textPlayerName!;

    [Fact]
    public void The_first_key_replaces_the_placeholder_and_a_third_digit_is_ignored()
    {
        Assert.False(NumberScreen.btnValidate!.SceneObject.ActiveSelf);

        // The 1 replaces the placeholder, the 2 is appended and the 3 is dropped, which leaves
        // "12".
        TapKeys(NumberScreen.bottomView!, "123");

        Assert.Equal("12", Number.Text);
        Assert.True(NumberScreen.btnValidate.SceneObject.ActiveSelf);
        // Three deletes against two digits: the last one runs on empty text and must leave it
        // empty.
        TapKeys(NumberScreen.bottomView!, "\b\b\b");
        Assert.Equal("", Number.Text);
    }

    /// <summary>
    /// In the first row 7 is typed, deleted and followed by 4, giving "4". The tab, line breaks,
    /// accented letter and currency sign appear only in the typed column, because they must add
    /// nothing to the number.
    /// </summary>
    public static TheoryData<string, string, string> Typed => new()
    {
        // Tapped on the keys, typed on the physical keyboard ("\b" is delete, Backspace), and what both give.
        { "7\b4", "7\b4", "4" },
        { "98", "9\t\r\n8", "98" },
        { "123", "123", "12" },
        { "4", "4é€", "4" },
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void Typing_on_the_physical_keyboard_equals_tapping_the_keys(string tappedKeys, string typedKeys, string expected)
    {
        TapKeys(NumberScreen.bottomView!, tappedKeys);
        // Kept before the second round, since both rounds write to the same mesh.
        string tapped = Number.Text;
        // Back to the placeholder, and the same again on the physical keyboard.
        Number.Color = ((GameStep_Number)Sequencer.screenSteps[IndexOf("Number")].gameScreenStep!).textColorStart;

        // With the start colour restored, the first typed character counts as the first key again
        // and replaces the text that tapping left.
        TypeOnKeyboard(typedKeys);

        Assert.Equal(expected, tapped);
        Assert.Equal(expected, Number.Text);
    }

    [Fact]
    public void Enter_validates_once_the_validate_button_shows()
    {
        // No digit has been entered yet, so validate is hidden and Enter must leave the step where
        // it is.
        Input.PressKey(Key.Enter);
        Step(2);
        Assert.Equal("Number", ShownStep);

        TypeOnKeyboard("5");
        Input.PressKey(Key.Enter);
        Step(2);

        Assert.Equal("Name", ShownStep);
        Assert.Equal("5", Number.Text);
    }

    [Fact]
    public void A_number_validated_while_a_locked_font_shows_leaves_the_name_keys_looking_and_typing_as_unlocked()
    {
        TypeOnKeyboard("7");
        // The number is typed first because validating needs it; the arrow then moves on to a font
        // the player does not own.
        Tap(NumberScreen.btnArrowRight!.SceneObject);
        Assert.True(NumberScreen.lockIllu!.ActiveSelf, "the second font is locked in a new game");
        var colours = ColorDataStore.Instance!;
        Assert.Equal(colours.lockedKeyColor, KeyLetter("1").Color);

        TapValidate();

        Assert.Equal("Name", ShownStep);
        // The name step has its own keys to colour, so the locked colour seen on the number keys
        // must not carry over to them.
        Assert.Equal(colours.textColor, KeyLetter("Q").Color);
        TypeOnKeyboard("ODRAN");
        Assert.Equal("ODRAN", Name.Text);
    }

    /// <summary>The letter of a key of the keyboard shown now.</summary>
    private Kitroom.Engine.UI.Label KeyLetter(string text) =>
        ShownPanel!.GetComponentsInChildren<KeyboardButtonController>().First(k => k.containerText?.Text == text).containerText!;

    [Fact]
    public void A_name_holds_the_limit_plus_one_and_ignores_what_its_font_cannot_draw()
    {
        // The Highway font draws no braces.
        Management.JerseyProgressManager.Instance.UnlockObject(Management.JerseyProgressManager.JerseyProgressCatergories.font, 3);
        // Three taps lead to the font just unlocked; the name check below confirms it before the
        // glyph assertions rely on it.
        for (int i = 0; i < 3; i++) Tap(NumberScreen.btnArrowRight!.SceneObject);
        Assert.Equal("RG2014D", GameManager.Instance.fontSelected!.font!.Name);
        TypeOnKeyboard("9");
        TapValidate();
        Assert.Equal("Name", ShownStep);

        TypeOnKeyboard("{VALDEMARO}");
        Assert.Equal("VALDEMARO", Name.Text);
        TypeOnKeyboard("KLINSEVICH");

        var name = (GameStep_PlayerName)Sequencer.screenSteps[IndexOf("Name")].gameScreenStep!;
        Assert.Equal(name.limitTextPlayer + 1, Name.Text.Length);
        Assert.Equal("VALDEMAROKLI", Name.Text);
        Assert.True(FontLibrary.Default.Get("RG2014D").HasGlyphs(Name.Text));
    }

    public static TheoryData<string> Pages => new() { "digits", "special", "capitals", "small" };

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_keys_of_every_page_lie_side_by_side_on_screen_without_covering_each_other(string page)
    {
        var keys = NumberScreen.bottomView!.GetComponentInChildren<KeyboardController>()!;
        // The default arm serves "small", the one remaining page name in the data.
        Action show = page switch
        {
            "digits" => keys.ShowSpecialCharsNum,
            "special" => keys.ShowSpecialChars,
            "capitals" => keys.ShowCapitalLetters,
            _ => keys.ShowSmallLetters,
        };
        show();
        Step();

        var shown = keys.GetComponentsInChildren<KeyboardButtonController>()
            .Select(k => (Name: k.SceneObject.Name, Rect: Kitroom.Engine.UI.UIEvents.ScreenRectOf(k.SceneObject.RectTransform!))).ToList();
        // Without this count an empty list would pass both loops below without checking a single
        // key.
        Assert.True(shown.Count > 20, $"the {page} page shows its keys");
        foreach (var (name, rect) in shown)
            Assert.True(rect.X >= 0f && rect.XMax <= 1080f && rect.Y >= 0f && rect.YMax <= 1920f, $"{name} is on screen: {rect}");
        // The comparisons are strict, so keys may share an edge: one ending at x 100 and one
        // starting at x 100 do not overlap.
        foreach (var (a, ra) in shown)
            foreach (var (b, rb) in shown)
                if (a != b) Assert.False(ra.X < rb.XMax && rb.X < ra.XMax && ra.Y < rb.YMax && rb.Y < ra.YMax, $"{a} {ra} and {b} {rb} overlap on the {page} page");
    }

    [Fact]
    public void Validate_sits_clear_of_the_jersey_and_of_the_font_chooser()
    {
        // A digit has to be in before the validate button shows.
        TypeOnKeyboard("3");
        var validate = Kitroom.Engine.UI.UIEvents.ScreenRectOf(NumberScreen.btnValidate!.SceneObject.RectTransform!);
        var chooser = Kitroom.Engine.UI.UIEvents.ScreenRectOf(NumberScreen.bottomView!.Transform.Find("FontChooser")!.SceneObject.RectTransform!);
        // Screen y runs up from the bottom: the jersey's hem is its lowest point.
        var (jerseyMin, _) = Screens.CameraPoseTests.ScreenBox(GameManager.Instance.jerseySelected!);

        Assert.True(validate.YMax < jerseyMin.Y, $"validate (top {validate.YMax:0}) is under the jersey's hem ({jerseyMin.Y:0})");
        Assert.True(validate.X > chooser.XMax, $"validate ({validate.X:0}) is right of the font chooser ({chooser.XMax:0})");
    }

    /// <summary>Taps each key where it is drawn ("\b" is the delete key), switching to the page that shows it.</summary>
    private void TapKeys(Kitroom.Engine.Scene.SceneObject keyboard, string keys)
    {
        foreach (char c in keys)
        {
            // The keys are looked up again for every character, and First throws when none carries
            // it. Delete is found by its flag, because its label is not the "\b" character.
            var key = keyboard.GetComponentsInChildren<KeyboardButtonController>()
                .First(k => c == '\b' ? k.isDeleteKey : k.containerText?.Text == c.ToString());
            Tap(key.SceneObject);
        }
    }

    /// <summary>Types on the physical keyboard: Backspace for "\b", every other character as typed text.</summary>
    private void TypeOnKeyboard(string keys)
    {
        foreach (char c in keys)
        {
            if (c == '\b') Input.PressKey(Key.Backspace);
            else Input.Type(c.ToString());
            // Stepping after every character lets the screen handle it before the next one
            // arrives.
            Step(2);
        }
    }
}
