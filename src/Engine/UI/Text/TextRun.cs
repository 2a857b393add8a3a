namespace Vexa.Engine.UI;

/// <summary>A stretch of text in one colour (null = the control's colour) and weight.</summary>
public readonly record struct TextRun(string text, Color? color, bool bold);
