/*
 * Fills one shared page with either a form of the cat or a helper, and plays the cat's voice on
 * it. Both openers settle the viewed mark and go through ShowPage, which swaps the list for the
 * page; ShowList leads back. While a voice plays, its button is off and the animation stands
 * still. A routine timed to the voice restores both, and StopVoice cuts it short.
 */
namespace Corvale.Game.MyRoom;

// The page of one form or one helper.
public sealed partial class MyRoomGallery
{
    private int shownLevel;
    private string strSoundName = "";

    public required Node goDetailUI { get; init; }

    public required Sprite uisDetailCharaImg { get; init; }

    public required Label uilCharaDetailInfo { get; init; }

    public required Sprite uisLvIcon { get; init; }

    public required Node goVoiceBtn { get; init; }

    private SpriteAnimation uisaDetailCharaImg => uisDetailCharaImg.Node.Get<SpriteAnimation>();

    public void ctrlDefoToDetail(int level)
    {
        shownLevel = level;
        uisLvIcon.PictureName = $"mission_illusion_lv{level}";
        // Level 1 is never new and has no slot in the viewed list: level 2 is slot 0, level 5 is
        // slot 3. The mark is written before ShowPage, which redraws the badges from it.
        if (gcGame.IsFormNew(level))
        {
            PPManager.instance.SetStringArrayPrefs(PPKey.MyRoom_GalleryMainCharaViewed, level - 2, "1");
        }

        ShowPage($"Lv{level}", MyRoomMethod.CatSheet(level), $"neko{level}", isCat: true);
    }

    public void ctrlHelpDefoToDetail(int number)
    {
        PPManager.instance.SetStringArrayPrefs(PPKey.MyRoom_GalleryHelpCharaViewed, number - 1, "1");
        ShowPage($"Help{number}", World.Content.Sheet(HelperSheet), MyRoomMethod.HelperNames[number - 1], isCat: false);
    }

    public void playCharaVoice()
    {
        MyRoomMethod.ctrlSpriteAndCol(false, goVoiceBtn);
        uisaDetailCharaImg.Enabled = false;
        uisDetailCharaImg.PictureName = $"neko{shownLevel}_00";
        strSoundName = CharaCtrl.VoiceOf(shownLevel, World.Chance.Pick(1, CharaCtrl.Remarks + 1));
        Run(sc_changeCharaImg(MyRoomMethod.Speak(strSoundName)));
    }

    private void ShowPage(string row, PictureSheet sheet, string figure, bool isCat)
    {
        Audio._Play(AudioName.Button);
        (goDefoUI.Shown, goDetailUI.Shown) = (false, true);
        goVoiceBtn.Shown = uisLvIcon.Node.Shown = isCat;
        (uilIndex.Text, uilCharaDetailInfo.Text) = (Text($"{row}Name"), Text($"{row}DetailInfo"));
        (uisDetailCharaImg.Sheet, uisaDetailCharaImg.Prefix) = (sheet, $"{figure}Move_");
        // Restarts the animation, so the new sheet and prefix must be set by now.
        initPlayVoice();
        tabNewIconCtrl();
    }

    private IEnumerable<Delay> sc_changeCharaImg(float seconds)
    {
        yield return Delay.Seconds(seconds);
        Audio._Destroy(strSoundName);
        initPlayVoice();
    }

    private void initPlayVoice()
    {
        strSoundName = "";
        uisaDetailCharaImg.Restart();
        MyRoomMethod.ctrlSpriteAndCol(true, goVoiceBtn);
    }

    /// <summary>
    /// The stopped routine no longer restores the button and the animation; initPlayVoice does so
    /// when the next page opens.
    /// </summary>
    private void StopVoice()
    {
        StopRoutine(nameof(sc_changeCharaImg));
        Audio._Destroy(strSoundName);
    }
}
