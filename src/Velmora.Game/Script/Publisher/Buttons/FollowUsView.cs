/*
 * Show keeps the popup it instantiates in a static field, through which OnOK destroys it after
 * hiding its own node.
 */
namespace Velmora.Publisher;

/// <summary>A small panel that links to the publisher's site.</summary>
public sealed class FollowUsView : Component
{
    public const string TemplatePath = "Plumex/FollowUsView";

    static SceneObject? s_popup;

    public static void Show() => s_popup = Assets.Load<Template>(TemplatePath)?.Instantiate();

    public void OpenPlumexURL() => PlumexUtils.OpenPlumexURL();

    public void OnOK()
    {
        Node.SetActive(false);
        s_popup?.Destroy();
    }
}
