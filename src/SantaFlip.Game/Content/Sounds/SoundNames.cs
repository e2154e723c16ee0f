/*
 * Holds the string keys under which SoundLibrary registers its clips, matched by ordinal
 * comparison, so case counts. A new key needs an Effect or Song call in the library's constructor,
 * or Get throws, and an entry in Names, or PrepareAllAsync skips it. Two constants with equal text
 * would make the constructor's dictionary Add throw.
 */
namespace SantaFlip.Game.Content.Sounds;

/// <summary>The names scene data uses to ask the sound library for a clip.</summary>
public static class SoundNames
{
    public const string GiftPickup = "gift-pickup";
    public const string DeathCrash = "death-crash";
    public const string Trip = "trip";
    public const string Jump = "jump";
    public const string Slide = "slide";
    public const string GravityWhoosh = "gravity-whoosh";
    public const string Portal = "portal";
    /// <summary>
    /// IsLoop matches this constant itself, as it does CarPass and TrainPass, because their text
    /// has no prefix that marks a loop.
    /// </summary>
    public const string HandcarRattle = "handcar-rattle";
    public const string HandcarWreck = "handcar-wreck";
    public const string DoorOpen = "door-open";
    public const string DoorClose = "door-close";
    public const string ClockChime = "clock-chime";
    public const string ElfGiggle = "elf-giggle";
    public const string SantaHoHo = "santa-ho-ho";
    public const string ButtonClick = "button-click";
    public const string Star1 = "star-1";
    public const string Star2 = "star-2";
    public const string Star3 = "star-3";
    public const string Land = "land";
    public const string HandcarStart = "handcar-start";
    public const string CarPass = "car-pass";
    public const string TrainPass = "train-pass";
    public const string QteHit = "qte-hit";
    public const string QteMiss = "qte-miss";
    public const string LifeUp = "life-up";
    public const string Toast = "toast";
    /// <summary>
    /// The "sting-" prefix makes IsMusic true while IsLoop stays false, so a sting counts as music
    /// but plays once.
    /// </summary>
    public const string StingFinish = "sting-finish";
    public const string StingFail = "sting-fail";
    /// <summary>
    /// The "music-" prefix makes both IsLoop and IsMusic true; UseStreamedMusic also passes this
    /// text to its open callback.
    /// </summary>
    public const string MusicJingleBells = "music-jingle-bells";
    public const string MusicDeckTheHalls = "music-deck-the-halls";
    public const string MusicWeWish = "music-we-wish-you";
    public const string MusicOChristmasTree = "music-o-christmas-tree";
    public const string MusicGodRestYe = "music-god-rest-ye";
    public const string MusicCarolOfTheBells = "music-carol-of-the-bells";
    public const string MusicGoodKingWenceslas = "music-good-king-wenceslas";
    public const string MusicJoyToTheWorld = "music-joy-to-the-world";
    public const string MusicSilentNight = "music-silent-night";
}
