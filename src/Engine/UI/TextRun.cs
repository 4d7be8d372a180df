namespace Engine.UI;

/// <summary>A stretch of text in one style: colour and size are null where the text's own apply.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold, float? Size);
