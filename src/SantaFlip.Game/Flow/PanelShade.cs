using SantaFlip.Engine.Math;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Flow;

/// <summary>Dims the level behind the panels: as dark as the nearest panel is close to the middle of the screen.</summary>
public sealed class PanelShade : Behaviour
{
    public RectTransform[] Panels = Array.Empty<RectTransform>();
    /// <summary>Opacity with a panel fully in.</summary>
    public float MaxAlpha = 0.55f;
    /// <summary>Canvas units from the middle at which a panel stops dimming.</summary>
    public float Reach = 1300f;

    protected override void OnFrame()
    {
        var img = GetComponent<Image>();
        if (img == null) return;
        float near = 0f;
        for (int i = 0; i < Panels.Length; i++)
        {
            var p = Panels[i];
            if (p == null || !p.GameObject.ActiveInHierarchy) continue;
            float d = p.AnchoredPosition.Length();
            near = MathF.Max(near, 1f - Mathx.Clamp01(d / Reach));
        }
        var c = img.Color;
        float a = MaxAlpha * near;
        if (c.A != a) img.Color = c.WithAlpha(a);
        img.RaycastTarget = a > 0.01f;
    }
}
