using SantaFlip.Engine.Rendering;

namespace SantaFlip.Engine.UI;

/// <summary>
/// Immediate-mode drawing for OnGui calls: each call adds a command to this frame's list, which
/// the host paints over everything after the frame and which empties when the next frame begins.
/// </summary>
public sealed class Gui
{
    private GuiTextCommand[] _commands = new GuiTextCommand[8];

    /// <summary>How many command there are.</summary>
    public int CommandCount { get; private set; }

    /// <summary>The command asked for.</summary>
    public GuiTextCommand GetCommand(int index) =>
        (uint)index < (uint)CommandCount ? _commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Text in a rectangle of screen pixels (lower-left origin; a zero-size rectangle is a point), font size in pixels.</summary>
    public void Label(UiRect pixelRect, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        if (CommandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[CommandCount++] = new GuiTextCommand(pixelRect, text ?? "", fontSize, color, alignment);
    }

    internal void Clear()
    {
        Array.Clear(_commands, 0, CommandCount);
        CommandCount = 0;
    }
}
