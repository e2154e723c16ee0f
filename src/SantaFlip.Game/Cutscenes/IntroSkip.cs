using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Cutscenes;

/// <summary>
/// Any key, click or pad button shows the "skip" prompt; a second press while it shows goes on to
/// the first level through the same loader the cutscene's end uses, so the cutscene counts as seen.
/// </summary>
public sealed class IntroSkip : Behaviour
{
    public GameObject? Prompt;

    /// <summary>Seconds the prompt stays without a second press.</summary>
    public float PromptSeconds = 3f;

    public LoadLevel? Loader;

    private float _shownAt = -1f;
    private bool _skipped;

    public bool PromptShown => Prompt != null && Prompt.ActiveSelf;

    protected override void OnFirstFrame()
    {
        Loader ??= GetComponent<LoadLevel>();
        Prompt?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_skipped) return;
        if (_shownAt >= 0f && Time.Seconds - _shownAt > PromptSeconds)
        {
            _shownAt = -1f;
            Prompt?.SetActive(false);
        }
        if (!AnyPress()) return;
        if (_shownAt < 0f)
        {
            _shownAt = Time.Seconds;
            Prompt?.SetActive(true);
            return;
        }
        _skipped = true;
        if (Loader != null) Loader.loadLvl();
        else Log.Line("intro: no scene loader to skip to");
    }

    private bool AnyPress()
    {
        var input = Input;
        for (int k = 1; k < (int)Key.Count; k++)
        {
            var key = (Key)k;
            // Modifiers and the function keys (fullscreen, screenshots, frame figures) are not a wish to skip.
            if (key is >= Key.LeftControl and <= Key.RightAlt or >= Key.F1 and <= Key.F12) continue;
            if (input.GetKeyDown(key)) return true;
        }
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }
}
