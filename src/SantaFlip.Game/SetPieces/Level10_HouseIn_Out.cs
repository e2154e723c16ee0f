/*
 * Fades the House material between two colours after the player enters the trigger. The trigger
 * only sets prozr; the fixed step blends the colour and clears the flag at the end. With obratka
 * unset the room appears before the fade towards col2; with it set the fade runs towards col1 and
 * the room goes last.
 */
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Rendering;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces;

/// <summary>A house door: going in, the front fades see-through and the room shows; coming out, it fades back.</summary>
public sealed partial class Level10_HouseIn_Out : Behaviour
{
    /// <summary>
    /// Share of the remaining difference covered per fixed step: alpha going from 1 towards 0
    /// passes 0.87, 0.757 and drops below 0.1 on step 17.
    /// </summary>
    private const float Fraction = 0.13f;

    public GameObject? Room;
    public GameObject? Led;
    public GameObject? House;
    public Color col1;
    public Color col2;
    public bool obratka;
    public bool prozr;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (!obratka)
        {
            Room?.SetActive(true);
            Led?.SetActive(false);
        }
        prozr = true;
    }

    protected override void OnFixedStep()
    {
        if (!prozr) return;
        var mat = House?.GetComponent<MeshRenderer>()?.Material;
        if (mat == null) { prozr = false; return; }
        var target = obratka ? col1 : col2;
        var c = Color.Lerp(mat.Color, target, Fraction);
        if (!obratka && c.A <= 0.1f)
        {
            mat.Color = col2;
            prozr = false;
            return;
        }
        if (obratka && c.A >= 0.9f)
        {
            mat.Color = col1;
            // Hidden only now, because the room can be seen through the front until it is nearly
            // opaque.
            Room?.SetActive(false);
            Led?.SetActive(true);
            prozr = false;
            return;
        }
        mat.Color = c;
    }
}
