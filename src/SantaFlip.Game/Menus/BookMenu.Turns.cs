namespace SantaFlip.Game.Menus;

public sealed partial class BookMenu
{
    private void SelectLvlMenu()
    {
        ColsMainMenu?.SetActive(false);
        SetPictures(Backtxt, MainMenu, SelectLevel, Backtxt);
        SelLevelbool1 = true;
        Turn(true);
    }

    private void MainMenu_Select()
    {
        ColsSelectLevel?.SetActive(false);
        SetPictures(MainMenu, SelectLevel, MainMenu, MainMenu);
        Main_select1 = true;
        Turn(true);
    }

    private void Select_load(int buildIndex)
    {
        numnnn = buildIndex;
        ColsSelectLevel?.SetActive(false);
        var l = LoadPicture();
        SetPictures(MainMenu, SelectLevel, l, l);
        Selectload1 = true;
        Turn(true);
    }

    /// <summary>The same as choosing a level's touch area (for an animation event or a control).</summary>
    private void loadlvl(int buildIndex) => Select_load(buildIndex);

    private void Sett_main()
    {
        ColsMainMenu?.SetActive(false);
        SetPictures(Backtxt, MainMenu, SettingsPicture(), Backtxt);
        Setbool1 = true;
        Turn(true);
    }

    private void MainMenu_Settings()
    {
        ColsSettings?.SetActive(false);
        SetPictures(MainMenu, SettingsPicture(), MainMenu, MainMenu);
        MainSetbool1 = true;
        Turn(true);
    }

    private Engine.Rendering.Texture? LoadPicture() =>
        numnnn >= 0 && numnnn < Loadlvl.Length ? Loadlvl[numnnn] : null;

    /// <summary>Called twice by each page turn's animation: part-way and at the end.</summary>
    public void AnimChekReset()
    {
        if (SelLevelbool1) { SetPictures(MainMenu, null, null, null); SelLevelbool1 = false; SelLevelbool2 = true; }
        else if (SelLevelbool2) { SetPictures(MainMenu, SelectLevel, SelectLevel, MainMenu); Finish(ref SelLevelbool2); ColsSelectLevel?.SetActive(true); }
        else if (Main_select1) { SetPictures(Backtxt, Backtxt, null, null); Main_select1 = false; Main_select2 = true; }
        else if (Main_select2) { SetPictures(Backtxt, MainMenu, MainMenu, Backtxt); Finish(ref Main_select2); ColsMainMenu?.SetActive(true); }
        else if (Selectload1) { SetPictures(SelectLevel, SelectLevel, null, null); Selectload1 = false; Selectload2 = true; }
        else if (Selectload2)
        {
            var l = LoadPicture();
            SetPictures(SelectLevel, l, l, SelectLevel);
            Finish(ref Selectload2);
            nextlvlload = true;
        }
        else if (Setbool1) { SetPictures(MainMenu, null, null, null); Setbool1 = false; Setbool2 = true; }
        else if (Setbool2) { SetPictures(MainMenu, SettingsPicture(), SettingsPicture(), MainMenu); Finish(ref Setbool2); ColsSettings?.SetActive(true); }
        else if (MainSetbool1) { SetPictures(Backtxt, Backtxt, null, null); MainSetbool1 = false; MainSetbool2 = true; }
        else if (MainSetbool2) { SetPictures(Backtxt, MainMenu, MainMenu, Backtxt); Finish(ref MainSetbool2); ColsMainMenu?.SetActive(true); }
        else return;
        ResetHighlight();
    }

    private void Finish(ref bool second)
    {
        Turn(false);
        second = false;
    }

    // The volume the sound comes back at, when it was switched off here.
    private float _volumeBeforeOff;

    /// <summary>Switches the game's sound off or on: the saved volume and the mixer every sound goes through.</summary>
    private void SoundOnOff()
    {
        float volume;
        if (Vremenn_Sound)
        {
            _volumeBeforeOff = GameSettings.Load(World).Sounds;
            volume = 0f;
        }
        else volume = _volumeBeforeOff > 0f ? _volumeBeforeOff : 1f;
        Save.SavedKeys.Sounds.Set(Prefs, volume);
        Prefs.Save();
        GameSettings.ApplyVolume(World, volume);
        Vremenn_Sound = volume > 0f;
        Show(List2, SettingsPicture());
    }

    // Nothing vibrates on a computer; the switch is put away, and a call from the scene does nothing.
    private void VibroOnOff() => Log.Debug("book: there is nothing to vibrate on this computer");

    /// <summary>The settings page as things stand.</summary>
    private Engine.Rendering.Texture? SettingsPicture() => Combination(Vremenn_Sound, Vremenn_Vibro);

    private Engine.Rendering.Texture? Combination(bool sound, bool vibro) =>
        sound && vibro ? Options_All : sound ? Options_Sound : vibro ? Options_Vibro : Options_Non;
}
