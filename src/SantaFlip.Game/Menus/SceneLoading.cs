using SantaFlip.Engine;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The load sequence the menus and the level flow controller run behind their loading screens:
/// an asynchronous load of a build index, held at the engine's 90 % until the owner lets it
/// activate; and the decorative loading bar both menus share.
/// </summary>
public static class SceneLoading
{
    /// <summary>The main menu's and the level's bar close a tenth of the gap each frame.</summary>
    public const float BarRate = 0.1f;

    /// <summary>At this fill the bar jumps to full and the load may activate.</summary>
    public const float BarThreshold = 0.9f;

    /// <summary>
    /// Starts loading the scene of that build index with activation forbidden, so it waits at 0.9.
    /// An index with no scene comes back already done with an error (the engine logs the line).
    /// </summary>
    public static SceneLoadOperation StartHeld(World world, int buildIndex)
    {
        var op = world.Scenes.LoadSceneAsync(buildIndex);
        if (!op.IsDone) op.AllowActivation = false;
        return op;
    }

    /// <summary>
    /// The sequence that follows a load, one step a frame: it ends when the handle reports done.
    /// <paramref name="eachStep"/> runs every step until then (the first included);
    /// <paramref name="failed"/> runs once if the load ended without its scene (a missing or bad
    /// scene file, or a later load that replaced it), so the owner can show its screen again.
    /// A successful load never reaches the end: the owner goes with its scene.
    /// </summary>
    public static IEnumerator<Wait> Follow(SceneLoadOperation op, Action<SceneLoadOperation>? eachStep = null, Action<SceneLoadOperation>? failed = null)
    {
        while (true)
        {
            if (op.IsDone)
            {
                if (!op.Succeeded) failed?.Invoke(op);
                yield break;
            }
            eachStep?.Invoke(op);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The engine's progress as a 0…1 bar: 0.9 (the hold point) reads full.</summary>
    public static float ShownProgress(float engineProgress) => Mathx.Clamp01(engineProgress / SceneLoadOperation.HoldProgress);

    /// <summary>
    /// One frame of the menus' loading bar: fill = lerp(fill, 1, 0.1); once at 0.9 or more it is set
    /// to 1 and the pending load may activate. The bar does not follow the real progress, so the
    /// scene switches when both the bar and the load are there, whichever comes later.
    /// Returns the new fill; a null image or handle is skipped.
    /// </summary>
    public static float AdvanceBar(Image? bar, SceneLoadOperation? op)
    {
        if (bar == null) return 0f;
        float fill = Mathx.Lerp(bar.FillAmount, 1f, BarRate);
        if (fill >= BarThreshold)
        {
            fill = 1f;
            if (op != null) op.AllowActivation = true;
        }
        bar.FillAmount = fill;
        return fill;
    }
}
