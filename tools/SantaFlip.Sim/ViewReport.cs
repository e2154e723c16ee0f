using System.Globalization;
using System.Text.Json;
using SantaFlip.Autoplayer;

namespace SantaFlip.Sim;

/// <summary>
/// The view check's figures: of the hazards the autoplayer answered, how many had been in view
/// less than 1.5 s before the last moment that would do (the game asks at least that), and how
/// many asked for the gift line's press less than 1.0 s after coming into view.
/// </summary>
public sealed record ViewReport(float Aspect, int Hazards, int UnderLead, int UnderPressLead, float MinLead, float MinPressLead)
{
    /// <summary>Seconds a hazard should be in view before its last safe press.</summary>
    public const float WantedLead = 1.5f;
    /// <summary>Seconds after coming into view before any move for it is asked for.</summary>
    public const float WantedPressLead = 1.0f;

    public static ViewReport Of(ViewCheck v)
    {
        int n = 0, under = 0, underPress = 0;
        float min = float.PositiveInfinity, minPress = float.PositiveInfinity;
        foreach (var e in v.Entries)
        {
            n++;
            // Never in view before the press: no lead at all.
            float lead = float.IsNaN(e.InView) ? 0f : e.Lead, press = float.IsNaN(e.InView) ? 0f : e.PressLead;
            if (lead < WantedLead) under++;
            if (press < WantedPressLead) underPress++;
            min = MathF.Min(min, lead);
            minPress = MathF.Min(minPress, press);
        }
        return new ViewReport(v.Aspect, n, under, underPress, n == 0 ? 0f : min, n == 0 ? 0f : minPress);
    }

    /// <summary>One JSON object a hazard answered, in the order they were met.</summary>
    public static void Write(ViewCheck v, string path)
    {
        using var f = new StreamWriter(path);
        foreach (var e in v.Entries)
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms))
            {
                w.WriteStartObject();
                w.WriteString("hazard", e.Hazard);
                w.WriteNumber("x", Math.Round(e.X, 2));
                w.WriteString("move", e.Move.ToString());
                Number(w, "inView", e.InView);
                Number(w, "pressed", e.Pressed);
                Number(w, "lastSafe", e.LastSafe);
                Number(w, "lead", e.Lead);
                Number(w, "pressLead", e.PressLead);
                w.WriteEndObject();
            }
            f.WriteLine(System.Text.Encoding.UTF8.GetString(ms.ToArray()));
        }
    }

    private static void Number(Utf8JsonWriter w, string name, float v)
    {
        if (float.IsNaN(v)) w.WriteNull(name);
        else w.WriteNumber(name, Math.Round(v, 3));
    }

    public void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject("views");
        w.WriteNumber("aspect", Math.Round(Aspect, 3));
        w.WriteNumber("hazards", Hazards);
        w.WriteNumber("inViewUnder1_5s", UnderLead);
        w.WriteNumber("pressUnder1_0s", UnderPressLead);
        w.WriteNumber("minLead", Math.Round(MinLead, 3));
        w.WriteNumber("minPressLead", Math.Round(MinPressLead, 3));
        w.WriteEndObject();
    }
}
