namespace SantaFlip.Game.Tests.Flow;

/// <summary>
/// A short level as a scene file: Santa on a floor with gifts along the way, a hazard or a finish,
/// the level flow controller on the main camera and the level interface prefab. Placeholders let a
/// test change one thing.
/// </summary>
internal static class FlowScene
{
    public const string Template = """
        { "objects": [
          { "name": "Main Camera", "tag": "MainCamera", "position": [4, 2, -12],
            "components": {
              "Camera": { "FieldOfView": 60 },
              "MenuPause": { "ui": "LevelUI", "plS": "Santa", "RunnerMode": %RUNNER%, "ThislvlPrefs": "%STARS%",
                             "one_starCoins": 2, "two_starCoins": 4, "LevelStarstoNext": %NEXT%, "speedMenuTrans": 4000 %EXTRA% },
              "CoinsUpEffectsMassive": { "N_effects": "Sparkle", "clip": "PickupSound" },
              "SpawnGiftSprite": { "ui": "LevelUI" } } },
          { "name": "LevelUI", "prefab": "LevelInterface", "args": { "runner": %RUNNER% } },
          { "name": "Sparkle", "prefab": "PickupSparkle" },
          { "name": "PickupSound", "prefab": "PickupSound" },
          { "name": "Floor", "prefab": "Floor", "args": { "size": [300, 1, 4] }, "position": [140, 0, 0] },
          %SANTA%
          %GIFTS%
          { "name": "End", "position": [%ENDX%, 1, 0],
            "components": { "BoxCollider": { "IsTrigger": true, "Size": [1, 4, 4] }, "EndProbe": { "Flow": "Main Camera", "Finish": %FINISH% } } }
        ] }
        """;

    private const string StandIn = """
          { "name": "Santa", "tag": "Player", "position": [0, 1.0, 0],
            "components": {
              "CharacterController": { "Height": 1.8, "Radius": 0.4 },
              "SantaGo": { "lvlnamerest": "%PREFIX%", "pausescript": "Main Camera", "go": 0, "gravity": 20 },
              "TrackRunner": { "Speed": %SPEED%, "Flow": "Main Camera" } } },
        """;

    // The real runner: he runs along +x by himself.
    private const string RealSanta = """
          { "name": "Santa", "prefab": "Santa", "position": [0, 0.1, 0],
            "components": { "SantaGo": { "lvlnamerest": "%PREFIX%", "pausescript": "Main Camera" } } },
        """;

    /// <summary>The scene text with gifts at the given x positions (1 m above the floor) and the end at endX.</summary>
    public static string Text(int gifts = 3, float endX = 20f, bool finish = true, bool runner = false, string stars = "LevelStarsTest",
        string prefix = "LevelTest", int next = 0, float speed = 6f, string extra = "", float firstGiftX = 3f, bool realSanta = false, string more = "")
    {
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < gifts; i++)
            sb.Append(System.FormattableString.Invariant(
                $$"""{ "name": "Gift{{i + 1}}", "prefab": "Gift", "position": [{{firstGiftX + i * 1.5f}}, 1.0, 0], "components": { "Coins_Gift": {} } },"""));
        return Template
            .Replace("%SANTA%", realSanta ? RealSanta : StandIn)
            .Replace("%GIFTS%", sb.ToString() + more)
            .Replace("%RUNNER%", runner ? "true" : "false")
            .Replace("%STARS%", stars)
            .Replace("%PREFIX%", prefix)
            .Replace("%NEXT%", next.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("%SPEED%", speed.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("%EXTRA%", extra)
            .Replace("%ENDX%", endX.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("%FINISH%", finish ? "true" : "false");
    }
}
