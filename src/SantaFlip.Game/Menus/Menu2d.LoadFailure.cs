using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

// A level or scene chosen in the menu whose file is missing or damaged: an error panel over the loading screen, and Back.
public partial class Menu2d
{
    /// <summary>The name of the error panel, a child of the loading screen.</summary>
    public const string LoadFailedName = "LoadFailed";

    /// <summary>The error panel over the loading screen, when the interface has one.</summary>
    public RectTransform? LoadFailedPanel => Loading?.Transform.Find(LoadFailedName)?.GetComponent<RectTransform>();

    /// <summary>The error panel is showing.</summary>
    public bool LoadFailedShown => LoadFailedPanel is { } p && p.GameObject.ActiveInHierarchy;

    internal void ShowLoadFailed(string scene)
    {
        Log.Line($"menu: '{scene}' could not be loaded (the line above says why); the error panel offers the way back");
        var panel = LoadFailedPanel;
        if (panel == null)
        {
            // An interface without the panel goes straight back.
            _screens.Loading.ReturnFromLoading();
            return;
        }
        var text = panel.Transform.Find("Panel/LoadFailedText")?.GetComponent<Text>();
        if (text != null) text.Value = $"'{scene}' is missing or damaged.\nThe log says which file and why.";
        panel.GameObject.SetActive(true);
    }

    /// <summary>Back from the error panel (its button, Escape or pad B) to the screen the choice was made on.</summary>
    public void LoadFailedBack()
    {
        var panel = LoadFailedPanel;
        if (panel == null || !panel.GameObject.ActiveInHierarchy) return;
        panel.GameObject.SetActive(false);
        _screens.Loading.ReturnFromLoading();
    }
}
