using SantaFlip.Engine.Input;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;
using SantaFlip.Engine.SceneFiles;

namespace SantaFlip.Game.Player;

/// <summary>
/// Opens help panels and stops game time when Santa reaches it, once per scene. While they are
/// open the keys are theirs: Enter, Space or Escape (pad A or B) close them, and no key reaches
/// Santa or the pause behind them.
/// </summary>
public sealed class TutorialHelp : Behaviour
{
    private bool r;
    private bool _holding;
    /// <summary>Seconds of game time before the panels open.</summary>
    [SceneRange(0, 3600)] public float Timee;
    public GameObject[] Active = Array.Empty<GameObject>();

    /// <summary>Already fired.</summary>
    public bool Fired => r;

    // A "Close" button on a panel that the scene left unbound closes them all.
    protected override void OnFirstFrame()
    {
        var buttons = new List<Button>();
        for (int i = 0; i < Active.Length; i++)
        {
            if (Active[i] == null) continue;
            buttons.Clear();
            Active[i].GetComponentsInChildren(buttons, includeInactive: true);
            for (int j = 0; j < buttons.Count; j++)
                if (buttons[j].Name == "Close" && buttons[j].Calls.Count == 0) buttons[j].OnClick.AddListener(ClosePanels);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsTrigger || !other.GameObject.CompareTag("Player") || r) return;
        StartSequence(Open());
    }

    /// <summary>The keys that close the panels.</summary>
    public static readonly Key[] CloseKeys = { Key.Return, Key.Space, Key.Escape, Key.GamepadSouth, Key.GamepadEast };

    private IEnumerator<Wait> Open()
    {
        yield return Wait.Seconds(Timee);
        for (int i = 0; i < Active.Length; i++) Active[i]?.SetActive(true);
        r = true;
        Time.TimeScale = 0f;
        _holding = true;
        Input.WithholdKeysNextFrame();
    }

    protected override void OnFrame()
    {
        if (!_holding) return;
        for (int i = 0; i < CloseKeys.Length; i++)
        {
            if (!Input.GetKeyDownWithheld(CloseKeys[i])) continue;
            ClosePanels();
            return;
        }
        Input.WithholdKeysNextFrame();
    }

    // Time stopped for the panels must not stay stopped in the scene the player leaves for.
    protected override void OnDestroyed()
    {
        if (_holding) Time.TimeScale = 1f;
    }

    /// <summary>A close button on the panels: hides them and lets time run again.</summary>
    public void ClosePanels()
    {
        for (int i = 0; i < Active.Length; i++) Active[i]?.SetActive(false);
        Time.TimeScale = 1f;
        _holding = false;
    }
}
