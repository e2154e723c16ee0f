using System.Numerics;
using SantaFlip.Engine;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;
using SantaFlip.Engine.SceneFiles;
using SantaFlip.Engine.UI;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Content.Sprites;

namespace SantaFlip.Game.Cutscenes;

/// <summary>The opening cutscene's prefabs: Santa and the elf as the cutscene animates them, and the skip prompt.</summary>
public static class IntroPrefabs
{
    public static void Register(PrefabRegistry r)
    {
        r.Register("SantaCutscene", (w, _) => Rig(w, "santa cutscene"));
        r.Register("ElfIntro", (w, _) => Rig(w, "elf intro"));
        r.Register("IntroPrompt", (w, _) => BuildPrompt(w));
    }

    private static GameObject Rig(World w, string name) =>
        (RigCatalog.Find(name) ?? throw new InvalidOperationException($"no rig '{name}'")).Build(w, null);

    /// <summary>A canvas "IntroUI" with a hidden "Skip" prompt panel near the bottom.</summary>
    public static GameObject BuildPrompt(World w)
    {
        var sprites = GameSprites.Register(w);
        var canvas = GameCanvas.Create(w, "IntroUI", sortOrder: 5);
        var panel = UiBuilder.CreateImage(canvas.Transform, "Skip", new Vector2(0, -420), new Vector2(760, 110), Color.White, sprites.Find(GameSprites.PanelDark));
        var text = UiBuilder.CreateText(panel.Transform, "Label", Vector2.Zero, new Vector2(740, 100), "Press again to skip", 46f);
        text.Color = new Color(0.99f, 0.96f, 0.88f);
        text.Shadow = true;
        panel.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
