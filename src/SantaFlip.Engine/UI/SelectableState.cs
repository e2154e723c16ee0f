namespace SantaFlip.Engine.UI;

/// <summary>The look a button or slider should be painted with.</summary>
public enum SelectableState { Normal, Hovered, Pressed, Disabled }
