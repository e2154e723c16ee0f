using SantaFlip.Engine;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Content.Models;
using SantaFlip.Game.Menus;

namespace SantaFlip.Game.Content.Menus;

/// <summary>The living pieces behind the main menu's screens.</summary>
public static class MenuBackdrop
{
    /// <summary>Santa's runner rig standing in the snow, idling and now and then hopping for joy.</summary>
    public static GameObject BuildSanta(World world)
    {
        var santa = world.CreateObject("MenuSanta");
        SantaRunnerRig.Build(world, santa);
        santa.AddComponent<MenuSantaLife>();
        return santa;
    }
}
