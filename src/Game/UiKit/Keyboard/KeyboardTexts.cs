/*
 * Holds the on-screen keyboard's captions as shared Words; Space and Erase reuse the Keys entries
 * that KeyNames shows, so rewording those changes both places.
 */
namespace Vexa.Game.UiKit.Keyboard;

/// <summary>The on-screen keyboard's captions, by key (UiKit/Languages).</summary>
public static class KeyboardTexts
{
    public static readonly Words Title = Words.Named("Keyboard.Title");
    public static readonly Words Done = Words.Named("Keyboard.Done");
    public static readonly Words Cancel = Words.Named("Keyboard.Cancel");
    public static readonly Words Space = Words.Named("Keys.Space");
    public static readonly Words Erase = Words.Named("Keys.Backspace");
    public static readonly Words Shift = Words.Named("Keyboard.Shift");
}
