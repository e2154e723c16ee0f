using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>A developer key: Right Control freezes the game's time, and again runs it at 0.4. Test track only.</summary>
public sealed class TimeSC : Behaviour
{
    public float tt = 1f;

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.RightControl)) return;
        if (tt == 1f)
        {
            Time.TimeScale = 0f;
            tt = 0f;
        }
        else
        {
            Time.TimeScale = 0.4f;
            tt = 1f;
        }
    }
}
