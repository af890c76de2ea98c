/*
 * Pages through the secret story of the character selected on the sheet. Opening it reads the
 * picture names and the text, fills both text blocks once and shows page 1. The step buttons only
 * move the page number within its range, and View_SecretStory then redraws everything that depends
 * on it.
 */
namespace Corvale.Game.Menus;

// A secret story is its pictures, a page each and the last with a caption, and then one page of text.
public sealed partial class GalleryProfile
{
    private int SecretStoryNowIndex;
    private string[] SecretStoryImg = [];
    private string[] SecretStoryText = [];

    public required Node goSecretStory { get; init; }

    /// <summary>
    /// Three pictures give pages 1 to 4; with no pictures, page 1 is already the text.
    /// </summary>
    private int SecretStoryMaxIndex => SecretStoryImg.Length + 1;

    public void click_Btn_SecretStory()
    {
        Audio._Play(AudioName.Button);
        ShowView(View.SecretStory);
        goSecretStory.Child<Sprite>("bg_bonus").Picture = AbdlManager.Instance.Load_Texture("gallery", "Gallery/bg_bonus");
        SecretStoryImg = Names(TextTable, 13);
        // The part before the first '#' is the text page and the next part the caption. Split
        // returns at least one element even for an empty cell, so index 0 exists.
        SecretStoryText = Cell(TextTable, 12).Split('#');
        PlaceText(goSecretStory.Child("Secret2"), SecretStoryText[0]);
        PlaceText(goSecretStory.Child("Secret1/Text"), SecretStoryText.ElementAtOrDefault(1) ?? "");
        View_SecretStory(1);
    }

    public void click_Btn_SecretStoryAddIndex(int step)
    {
        Audio._Play(AudioName.Button);
        // A step past either end shows the same page again.
        View_SecretStory(Math.Clamp(SecretStoryNowIndex + step, 1, SecretStoryMaxIndex));
    }

    private static void PlaceText(Node block, string text)
    {
        var (view, label) = (block.Child("Scroll View"), block.Child<Label>("Scroll View/DataList/Text"));
        label.Text = text;
        view.Get<SelectUIScrollview>().ResetPosition();

        // Without a scroll bar beside it, the text moves over to stay in the middle.
        var scrolls = label.Bounds.Size.Y > view.Get<Panel>().ClipBounds?.Size.Y;
        // A panel without clip bounds makes the comparison with null false, so its text counts as
        // fitting.
        view.Get<ScrollView>().Enabled = block.Child("Scroll Option").Shown = scrolls;
        block.X = scrolls ? 0 : 12;
    }

    private void View_SecretStory(int page)
    {
        SecretStoryNowIndex = page;
        var isPicture = page < SecretStoryMaxIndex;
        Object_Enable(goSecretStory, "Secret1", isPicture);
        Object_Enable(goSecretStory, "Secret2", !isPicture);
        // The caption belongs to the last picture alone, and is there only if the cell held a '#'.
        Object_Enable(goSecretStory, "Secret1/Text", SecretStoryText.Length > 1 && page == SecretStoryImg.Length);
        Object_Enable(goSecretStory, "btn_Next", isPicture);
        Object_Enable(goSecretStory, "btn_Back", page > 1);
        TextData_SetLabel(goSecretStory, "PageNo", $"{page}/{SecretStoryMaxIndex}");
        goSecretStory.Child<Sprite>("Title").PictureName =
            isPicture ? "gallary_title_unknownstory1" : "gallary_title_unknownstory2";

        var texture = goSecretStory.Child("Secret1/Texture");
        // Pages count from 1 and the array from 0. On the text page the index would lie past the
        // end (page 4 of three pictures reads index 3), so the picture is cleared instead.
        texture.Get<Sprite>().Picture =
            isPicture ? AbdlManager.Instance.Load_Texture("secretstoryimg", "secretstoryimg/" + SecretStoryImg[page - 1]) : null;
        texture.Get<AlphaTween>().Restart();
    }
}
