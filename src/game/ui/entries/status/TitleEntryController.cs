namespace Tarq.Client.ViewController.EntryController;

/// <summary>A plain title row: the text of its key in the first text below it.</summary>
public class TitleEntryController : Controller
{
    public string Title { get; set; } = "";

    public static TitleEntryController Create(string pTitle) =>
        new TitleEntryController { Title = pTitle }.Hosting(Heading());

    public void InitController()
    {
        if (Node.Find<Label>() is not { } text)
            return;

        text.Text = MLL.GetText(Title);
        if (text.Get<MLLText>() is { } localized)
            localized.Key = Title;
    }

    public void UpdateController()
    {
    }
}
