namespace SantaFlip.Engine.UI;

/// <summary>The look a button or slider should be painted with.</summary>
public enum SelectableState
{
    /// <summary>Normal.</summary>
    Normal,
    /// <summary>Hovered.</summary>
    Hovered,
    /// <summary>Pressed.</summary>
    Pressed,
    /// <summary>Disabled.</summary>
    Disabled,
}
