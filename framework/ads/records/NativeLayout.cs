namespace Quarn.AdsSystem;

/// <summary>The slots that a network fills with a native ad, for the caller to draw.</summary>
public sealed class NativeLayout
{
    public NativeElement<Sprite> mainIcon = new();
    public NativeElement<Sprite> choicesIcon = new();
    public NativeElement<string> textHeadline = new();
    public NativeElement<string> textBody = new();
    public NativeElement<string> textCallToAction = new();
    public NativeElement<string> textAdvertiser = new();
    public NativeElement<string> textStore = new();
    public NativeElement<string> textPrice = new();
    public NativeElement<float> starRating = new();
    public List<NativeElement<Sprite>> listImage = [];
}

/// <summary>One slot of a native ad, which passes its content on to whatever displays it.</summary>
public sealed class NativeElement<T>(SceneObject? elementObject = null, Action<T?>? setContentAction = null)
{
    public SceneObject? elementObject = elementObject;
    public Action<T?>? setContentAction = setContentAction;
    public T? content;

    public void RegisterSetContentAction(Action<T?>? action) => setContentAction = action;

    public void SetContent(T? content)
    {
        this.content = content;
        Log.Guard(setContentAction, content);
    }
}
