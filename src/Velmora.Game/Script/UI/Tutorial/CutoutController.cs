namespace Velmora.UI;

/// <summary>The mask that darkens the main screen during the start tutorial, with its numbered holes.</summary>
public sealed class CutoutController : Component
{
    static CutoutController? instance;

    public Widget? mask;
    public Widget[] cutouts = [];
    public SceneObject? winLabel;
    public SceneObject? noTouchPanel;

    /// <summary>Without a main screen this is a placeholder, which does not <c>Exist</c> and shows nothing.</summary>
    public static CutoutController Instance => instance ??= new CutoutController();

    /// <summary>Shows the mask with one hole, or with none for a number that no hole has.</summary>
    public void setCutout(int num) => setCutouts(num, num);

    public void setCutouts(int num1, int num2)
    {
        showMask();
        for (var i = 0; i < cutouts.Length; i++)
            cutouts[i].Node.SetActive(i == num1 || i == num2);
    }

    public void hideMask() => mask?.Node.SetActive(false);

    public void showMask() => mask?.Node.SetActive(true);

    public void setWinLabel(bool isshow)
    {
        winLabel?.SetActive(isshow);
        noTouchPanel?.SetActive(isshow);
    }

    public void closeAll()
    {
        setCutout(-1);
        hideMask();
        setWinLabel(false);
    }

    protected override void OnCreate()
    {
        instance = this;
        closeAll();
    }
}
