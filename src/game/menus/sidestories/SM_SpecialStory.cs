/*
 * Shows the stories' cards as open or locked from a saved string that holds one character per
 * story, '1' meaning open. OnStart first records the seventh story if the other end has been
 * reached, then lets ShowStories fill the cards. Where CheckFlg_SpecialStoryOpne says no, the
 * scene leads back home.
 */
namespace Corvale.Game.Menus;

/// <summary>The eight side stories that follow the true end.</summary>
public sealed class SM_SpecialStory : CommonSceneManager
{
    /// <summary>The seventh story, which only the other end opens.</summary>
    private const int OtherEndStory = 6;

    private Hint_SpecialStory7Ctrl? goPopUpHint_SpecialStory7;

    public required Label uilTitle { get; init; }

    /// <summary>Its children are the stories' cards, in order.</summary>
    public required Node Cards { get; init; }

    public required Node goHint { get; init; }

    /// <summary>
    /// The number is the story's own, counted from 1 like the titles: "3" starts "SS3".
    /// </summary>
    public void btn_click_SpecialStoryStart(string number)
    {
        AudioManager.instance._Play(AudioName.Button);
        SideStory_Start($"SS{number}", tryReading: false);
    }

    public void btn_click_back()
    {
        AudioManager.instance._Play(AudioName.Button);
        SceneLoadManager.Instance.LoadScene_Home();
    }

    public void CreatePopUp_Hint_SpecialStory7()
    {
        // Nothing here sets the field back to null, so Exists() decides whether a hint is still
        // up. A second tap meanwhile does nothing.
        if (!goPopUpHint_SpecialStory7.Exists())
        {
            AudioManager.instance._Play(AudioName.Button);
            var hint = InstantiateObj("SideStories/Hint_SpecialStory7", InstPos.Middle);
            goPopUpHint_SpecialStory7 = hint.Get<Hint_SpecialStory7Ctrl>();
            goPopUpHint_SpecialStory7.ViewDialog();
        }
    }

    protected override void OnStart()
    {
        if (AppManager.instance.CheckEndFlg_Stage8_AnotherEnd())
        {
            // Must come before the string is read below, or the seventh card would stay locked
            // until the next visit.
            PPManager.instance.SetStringArrayPrefs(PPKey.SpecialStory_Comp, OtherEndStory, "1");
        }

        ShowStories(PPManager.instance.GetString(PPKey.SpecialStory_Comp));
        Common_header_Enable(false);
        MenuMusic.Play();
        if (!AppManager.instance.CheckFlg_SpecialStoryOpne())
        {
            SceneLoadManager.Instance.LoadScene_Home();
        }
    }

    private void ShowStories(string progress)
    {
        var sCSVAry = LoadCSV("SideStories", skipHeader: true);
        uilTitle.Text = CSVMethod._GetTextData_Row(sCSVAry, "SpecialStoryTitle", 1);
        foreach (var (index, card) in Cards.Children.Index())
        {
            // The string needs a character for every card, as a shorter one throws here. Card 0
            // takes its texts from the row "StoryTitle1": the title from column 1, the blurb from
            // column 2.
            var open = progress[index] == '1';
            card.Child<Label>("Face/Title").Text = CSVMethod._GetTextData_Row(sCSVAry, $"StoryTitle{index + 1}", 1);
            card.Child<Label>("Face/Blurb").Text = CSVMethod._GetTextData_Row(sCSVAry, $"StoryTitle{index + 1}", 2);
            card.Child("Face").Alpha = open ? 1 : 123 / 255f;
            card.Child("Lock").Shown = !open;
            card.Get<TapArea>().Enabled = open;
        }

        goHint.Shown = progress[OtherEndStory] != '1';
    }
}
