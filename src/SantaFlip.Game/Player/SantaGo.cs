using System.Numerics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;

namespace SantaFlip.Game.Player;

/// <summary>
/// Santa the runner. This file holds the surface other components use; the behaviour lives in
/// the partial files beside it.
/// </summary>
public partial class SantaGo : Behaviour
{
    public MenuPause? pausescript;
    public int CoinGft;
    public float speed = 6f;
    public float jumpSpeed = 8f;
    public float jumpQTE = 8f;
    public float gravity = -20f;
    public int go;
    public bool death;
    public bool gravch;
    public bool drezina;
    public string lvlnamerest = "";
    public bool LockCamera;
    public LuckTransform? lucktransf;
    public bool luckTransfChek1;
    public bool portalGravbool1;
    public int tootor;
    public bool otkidivat = true;
    public Vector2 StartTouch;
    public Vector2 swipeDelta;
    public bool isDraging;
    public bool cntrlOn = true;
    public bool jmnytQTE;
}
