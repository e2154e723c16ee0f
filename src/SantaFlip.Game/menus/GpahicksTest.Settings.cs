/*
 * Collects setting changes in a pending copy that reaches the store and the engine only through
 * Apply. Apply reads the stored values back, so what takes effect is in range: a frame rate of 20
 * is applied as 30.
 */
namespace SantaFlip.Game.menus;

// What the benchmark writes: the level flow controller's pending settings, then its apply.
public sealed partial class GpahicksTest
{
    private StoredSettings _pending;
    private bool _loaded;

    private void SetMaxFps(int v) { Load(); _pending = _pending with { FpsMax = v }; }

    private void SetQuality(int v) { Load(); _pending = _pending with { Quality = v }; }

    private void SetResolution(float v) { Load(); _pending = _pending with { Resolution = v }; }

    private void Apply()
    {
        Load();
        GameSettings.Store(World, _pending.FpsMax, _pending.Quality, _pending.Resolution, _pending.Sounds);
        var s = GameSettings.Load(World);
        GameSettings.ApplyResolution(World, s.Resolution);
        GameSettings.ApplyFrameRate(World, s.FpsMax);
        GameSettings.ApplyQuality(World, s.Quality);
        GameSettings.ApplyVolume(World, s.Sounds);
        _pending = s;
    }

    /// <summary>
    /// Reads the store only once, so later calls keep pending changes and untouched fields hold
    /// saved values.
    /// </summary>
    private void Load()
    {
        if (_loaded) return;
        _loaded = true;
        _pending = GameSettings.Load(World);
    }
}
