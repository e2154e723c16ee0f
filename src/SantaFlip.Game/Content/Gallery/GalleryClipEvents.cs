using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Content.Gallery;

/// <summary>
/// Takes the clip events of the rigs in the gallery, where the game components that normally
/// receive them are absent, and counts them so the gallery can show they fire.
/// </summary>
public sealed class GalleryClipEvents : Behaviour
{
    public int Received;

    public void Jair1() => Received++;
    public void Jair2() => Received++;
    public void Unslide() => Received++;
    public void UnrotGrav() => Received++;
    public void StartFaza4() => Received++;
}
