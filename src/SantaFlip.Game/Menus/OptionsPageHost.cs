using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Menus;

/// <summary>
/// On the options card: opens one of its pages over it and closes it again. While a page is open
/// the card's own rows are put away, so neither the pointer nor the keys reach them, and come back
/// as they were.
/// </summary>
public sealed class OptionsPageHost : Behaviour
{
    public OptionsPage? ControlsPage;
    public OptionsPage? AssistsPage;
    /// <summary>The card's buttons that open the pages; the keys come back to the one that opened the page closed.</summary>
    public Engine.UI.Selectable? ControlsButton, AssistsButton;

    /// <summary>The control the keys' focus goes back to once a page has closed; taken (and cleared) by the card's key walk.</summary>
    public Engine.UI.Selectable? TakeReturnFocus()
    {
        var r = _returnTo;
        _returnTo = null;
        return r != null && !r.IsDestroyed && r.IsInteractableNow ? r : null;
    }

    private Engine.UI.Selectable? _returnTo;

    private readonly List<GameObject> _putAway = new();

    /// <summary>The page standing over the card, or null.</summary>
    public OptionsPage? OpenPage { get; private set; }

    public void OpenControls() => Open(ControlsPage);

    public void OpenAssists() => Open(AssistsPage);

    public void Open(OptionsPage? page)
    {
        if (page == null || ReferenceEquals(page, OpenPage)) return;
        TryClose();
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (ReferenceEquals(child, page.GameObject) || !child.ActiveSelf) continue;
            _putAway.Add(child);
            child.SetActive(false);
        }
        page.GameObject.SetActive(true);
        OpenPage = page;
    }

    /// <summary>Back to the card.</summary>
    public void Close() => TryClose();

    /// <summary>Back to the card; true when a page was open.</summary>
    public bool TryClose()
    {
        var page = OpenPage;
        if (page == null) return false;
        page.GameObject.SetActive(false);
        for (int i = 0; i < _putAway.Count; i++)
            if (!_putAway[i].IsDestroyed) _putAway[i].SetActive(true);
        _putAway.Clear();
        _returnTo = ReferenceEquals(page, ControlsPage) ? ControlsButton : ReferenceEquals(page, AssistsPage) ? AssistsButton : null;
        OpenPage = null;
        return true;
    }
}
