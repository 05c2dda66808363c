/*
 * Switches the on-screen keyboard between its pages by activating and deactivating rows of scene
 * objects, and registers the keys' texts with KeyboardManager at start. The four public Show
 * methods funnel into ShowLetters or ShowSpecial, which set every row on or off, so any page can
 * follow any other. The letter case last shown is remembered across the special pages, which read
 * it but leave it unchanged.
 */
using Kitroom.Engine.Scene;

/// <summary>The keyboard's pages: small letters, capitals, digits with the first special characters, and the other special characters.</summary>
public class KeyboardController : Component
{
    public SceneObject? smallAlphaRow1;
    public SceneObject? smallAlphaRow2;
    public SceneObject? smallAlphaRow3;
    public SceneObject? capitalAlphaRow1;
    public SceneObject? capitalAlphaRow2;
    public SceneObject? capitalAlphaRow3;
    public SceneObject? numbers;
    public SceneObject? splCharsNum1;
    public SceneObject? splCharsNum2;
    public SceneObject? splChars1;
    public SceneObject? splChars2;
    public SceneObject? actionNumbers;
    public SceneObject? actionCapitalLetters;
    public SceneObject? actionSmallLetters;
    /// <summary>
    /// Written only after a letters page is laid out; ShowSpecial uses it to pick which letter key
    /// to show.
    /// </summary>
    public bool isSmallLettersShown;

    /// <summary>Every key of every page tells the keyboard what it types, so the physical keyboard types what any page offers.</summary>
    protected override void Start()
    {
        // KeyboardManager sets Instance in its own Start, so that must have run first; otherwise
        // no key is offered and physical typing adds no letters.
        if (KeyboardManager.Instance is not { } keyboard) return;
        foreach (var key in GetComponentsInChildren<KeyboardButtonController>(includeInactive: true))
            if (key.Typed is { } text) keyboard.Offer(text);
    }

    public void ShowSmallLetters()
    {
        ShowLetters(small: true);
        isSmallLettersShown = true;
    }

    public void ShowCapitalLetters()
    {
        ShowLetters(small: false);
        isSmallLettersShown = false;
    }

    public void ShowSpecialCharsNum() => ShowSpecial(firstPage: true);

    public void ShowSpecialChars() => ShowSpecial(firstPage: false);

    private void ShowLetters(bool small)
    {
        foreach (var row in (ReadOnlySpan<SceneObject?>)[smallAlphaRow1, smallAlphaRow2, smallAlphaRow3]) row?.SetActive(small);
        foreach (var row in (ReadOnlySpan<SceneObject?>)[capitalAlphaRow1, capitalAlphaRow2, capitalAlphaRow3]) row?.SetActive(!small);
        // ShowSpecial turns off two of these three, so all are switched back on here.
        foreach (var key in (ReadOnlySpan<SceneObject?>)[actionNumbers, actionCapitalLetters, actionSmallLetters]) key?.SetActive(true);
        foreach (var row in (ReadOnlySpan<SceneObject?>)[numbers, splCharsNum1, splCharsNum2, splChars1, splChars2]) row?.SetActive(false);
    }

    private void ShowSpecial(bool firstPage)
    {
        foreach (var row in (ReadOnlySpan<SceneObject?>)[smallAlphaRow1, smallAlphaRow2, smallAlphaRow3, capitalAlphaRow1, capitalAlphaRow2, capitalAlphaRow3])
            row?.SetActive(false);
        numbers?.SetActive(true);
        splCharsNum1?.SetActive(firstPage);
        splCharsNum2?.SetActive(firstPage);
        splChars1?.SetActive(!firstPage);
        splChars2?.SetActive(!firstPage);
        actionNumbers?.SetActive(false);
        // Exactly one letter key shows: after capitals the flag is false, so actionCapitalLetters
        // is on and actionSmallLetters off.
        actionSmallLetters?.SetActive(isSmallLettersShown);
        actionCapitalLetters?.SetActive(!isSmallLettersShown);
    }
}
