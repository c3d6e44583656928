namespace Quarn.RxSystem;

/// <summary>Turns a button's next click into a wait token.</summary>
public static class ButtonExtension
{
    public static WaitToken WaitClick(this Button button)
    {
        var token = new WaitToken();
        button.OnClick.AddListener(Finish);
        return token;

        void Finish()
        {
            token.SetResult();
            button.OnClick.RemoveListener(Finish);
        }
    }
}
