/*
 * Turns touches and keys into the same named actions on the open page. A touch is cast as a ray
 * from the camera to a tagged area, while the keys step through _areas and confirm the chosen one;
 * both end in Act, which picks the action from the area's object name. ResetHighlight refills
 * _areas from the open page's group, so it has to run after the active group changes, or the keys
 * would walk the old page.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Menus;

public sealed partial class BookMenu
{
    /// <summary>How far a touch's ray reaches into the scene, metres.</summary>
    public const float TouchReach = 50f;

    /// <summary>
    /// Areas of the open page in child order, which is the order the arrow keys follow.
    /// </summary>
    private readonly List<GameObject> _areas = new(12);
    /// <summary>
    /// Index into _areas, meaningful only while that list has entries.
    /// </summary>
    private int _chosen;

    private void HandleTouches()
    {
        var input = Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            // Only the frame a finger lands counts, so holding or dragging it does not repeat the
            // action.
            if (t.Phase != TouchPhase.Began) continue;
            var hit = TouchAt(t.Position);
            if (hit != null) Act(hit.Name);
        }
    }

    /// <summary>The touch area under a screen point (pixels from the bottom left), or null.</summary>
    public GameObject? TouchAt(Vector2 pixel)
    {
        if (_camera == null) return null;
        var ray = RayThrough(pixel);
        var physics = World.GetSystem<PhysicsWorld>();
        // The one hit reported decides: if it lacks the tag, the answer is null even with a touch
        // area behind it.
        if (!physics.Raycast(_camera.Transform.Position, ray, out var hit, TouchReach)) return null;
        return hit.GameObject.CompareTag("MenuTouch") ? hit.GameObject : null;
    }

    /// <summary>
    /// Maps the pixel to -1..1 on both axes, then scales by the tangent of half the vertical field
    /// of view, with the aspect ratio widening x. On a 1920×1080 screen with a 60 degree view,
    /// pixel (1440, 540) gives (0.5, 0) and the local direction (0.513, 0, 1). A screen size of
    /// zero falls back to the centre. The caller checks that the camera exists.
    /// </summary>
    private Vector3 RayThrough(Vector2 pixel)
    {
        var cam = _camera!;
        float w = World.Platform.ScreenWidth, h = World.Platform.ScreenHeight;
        float nx = w > 0 ? pixel.X / w * 2f - 1f : 0f, ny = h > 0 ? pixel.Y / h * 2f - 1f : 0f;
        float tan = MathF.Tan(cam.FieldOfView * 0.5f * Mathx.Deg2Rad);
        var local = new Vector3(nx * tan * cam.Aspect, ny * tan, 1f);
        return Vector3.Transform(local, cam.Transform.Rotation);
    }

    /// <summary>Acts on a touch area's name, then writes the name to the log.</summary>
    private void Act(string name)
    {
        // These are object names from the scene, matched exactly, spelling included; renaming an
        // area there without its case here sends it to the default branch.
        switch (name)
        {
            case "Play": SelectLvlMenu(); break;
            case "MainSet": Sett_main(); break;
            // The lines the page offers open the game's own screens.
            case "TopList": Services()?.ShowLeaderboard(); break;
            case "Achivments": Services()?.ShowAchivment(); break;
            case "Exit": World.Platform.Quit(); break;
            case "SLev_Main": MainMenu_Select(); break;
            case "BackSettingstoMenu": MainMenu_Settings(); break;
            case "SetSound": SoundOnOff(); break;
            case "SetVibro": VibroOnOff(); break;
            // Our addition: the storybook's way into the house.
            case "House": Scenes.LoadScene(HouseScene); break;
            default:
                // Adding one turns the story number into a build index. Locked levels and unknown
                // names give 0 and do nothing but reach the log.
                int level = LevelOf(name);
                if (level > 0) Select_load(level + 1);
                break;
        }
        Log.Debug(name);
    }

    // "SLevel_1" … "SLevel_10" give 1 … 10, a locked one 0; anything else 0.
    private int LevelOf(string name)
    {
        // Seven is the length of "SLevel_". NumberStyles.None accepts digits only, so "SLevel_-1"
        // and "SLevel_ 2" give 0. With OpenUpTo at 4, "SLevel_4" gives 4 and "SLevel_5" gives 0.
        if (!name.StartsWith("SLevel_", StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(7), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)) return 0;
        return n >= 1 && n <= OpenUpTo ? n : 0;
    }

    /// <summary>
    /// Looked up on each use; null when the object or its component is absent, in which case Act
    /// skips the call.
    /// </summary>
    private Services.GPServiceStart? Services() =>
        World.Find(Game.Services.GPServiceStart.ServicesObjectName)?.GetComponent<Services.GPServiceStart>();

    private void HandleKeys()
    {
        var input = Input;
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.GamepadEast))
        {
            // A level choice is final, from the touch on.
            if (!Selectload1 && !Selectload2 && !nextlvlload) Scenes.LoadScene(MainMenuBuildIndex);
            return;
        }
        // Guards the remainder and the indexing below, which need at least one area.
        if (_areas.Count == 0) return;
        int step = 0;
        if (input.GetKeyDown(Key.DownArrow) || input.GetKeyDown(Key.S) || input.GetKeyDown(Key.GamepadDown)) step = 1;
        else if (input.GetKeyDown(Key.UpArrow) || input.GetKeyDown(Key.W) || input.GetKeyDown(Key.GamepadUp)) step = -1;
        if (step != 0)
        {
            // Adding the count keeps the sum from going negative: with five areas, up from 0 gives
            // (0 - 1 + 5) % 5 = 4, and down from 4 wraps to 0.
            _chosen = (_chosen + step + _areas.Count) % _areas.Count;
            PlaceHighlight();
        }
        if (input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.GamepadSouth))
        {
            var area = _areas[_chosen];
            // The area may have been switched off since the list was filled.
            if (area.ActiveInHierarchy) Act(area.Name);
        }
    }

    /// <summary>The touch area the arrow keys have chosen, or null while a page turns.</summary>
    public GameObject? Chosen => _areas.Count > 0 ? _areas[_chosen] : null;

    // The keys walk the areas of whichever page is open; a turning page has none.
    private void ResetHighlight()
    {
        _areas.Clear();
        _chosen = 0;
        // The first active group wins, in this order; with none active the list stays empty and
        // the highlight is hidden.
        var group = ColsMainMenu != null && ColsMainMenu.ActiveSelf ? ColsMainMenu
            : ColsSelectLevel != null && ColsSelectLevel.ActiveSelf ? ColsSelectLevel
            : ColsSettings != null && ColsSettings.ActiveSelf ? ColsSettings : null;
        if (group != null)
        {
            var t = group.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var c = t.GetChild(i).GameObject;
                if (c.ActiveSelf && c.CompareTag("MenuTouch")) _areas.Add(c);
            }
        }
        PlaceHighlight();
    }

    private void PlaceHighlight()
    {
        if (Highlight == null) return;
        // Hidden as well once a level is chosen, since the choice can no longer change.
        if (_areas.Count == 0 || nextlvlload) { Highlight.SetActive(false); return; }
        var area = _areas[_chosen];
        var box = area.GetComponent<BoxCollider>();
        Highlight.SetActive(true);
        Highlight.Transform.Position = area.Transform.Position + new Vector3(0f, 0.004f, 0f);
        Highlight.Transform.Rotation = area.Transform.Rotation;
        // Takes the collider's width and depth; an area without a box leaves the previous scale in
        // place.
        if (box != null) Highlight.Transform.LocalScale = new Vector3(box.Size.X, 0.004f, box.Size.Z);
    }
}
