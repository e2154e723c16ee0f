namespace SantaFlip.Engine.Rendering;

/// <summary>
/// Tests every renderer against the enabled cameras' view volumes after animation, keeps
/// <see cref="MeshRenderer.IsVisible"/> and sends became-visible and became-invisible notices.
/// It runs headless too, so tests and the simulator see the same notices as the window.
/// </summary>
public sealed class VisibilitySystem : EngineSystem
{
    private Frustum[] _frustums = new Frustum[4];

    /// <summary>Runs after other late work so that it sees this frame's final placements.</summary>
    public override int Order => 1000;

    /// <summary>Renderers found in view in the last pass.</summary>
    public int VisibleCount { get; private set; }

    /// <inheritdoc/>
    protected internal override void LateFrame()
    {
        var reg = World.GetSystem<RenderRegistry>();
        var cams = reg.Cameras;
        if (_frustums.Length < cams.Count) _frustums = new Frustum[cams.Count * 2];
        float aspect = World.Platform.ScreenHeight > 0 ? World.Platform.ScreenWidth / (float)World.Platform.ScreenHeight : 16f / 9f;
        int camCount = 0;
        for (int i = 0; i < cams.Count; i++)
            if (cams[i].IsActiveAndEnabled) _frustums[camCount++] = Frustum.FromCamera(cams[i], aspect);

        var list = reg.Renderers;
        int visible = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            bool now = false;
            if (r.Mesh != null && camCount > 0)
            {
                var (min, max) = r.WorldBounds();
                for (int c = 0; c < camCount && !now; c++) now = _frustums[c].Intersects(min, max);
            }
            if (now) visible++;
            if (now == r.IsVisible) continue;
            r.IsVisible = now;
            World.Graph.SendVisibility(r.GameObject, now);
        }
        VisibleCount = visible;
    }

    /// <summary>Renderers switched off while visible become invisible at once.</summary>
    internal void RendererRemoved(MeshRenderer r)
    {
        if (!r.IsVisible) return;
        r.IsVisible = false;
        if (!r.IsDestroyed) World.Graph.SendVisibility(r.GameObject, false);
    }
}
