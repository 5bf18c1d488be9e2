namespace Velmora.UI;

/// <summary>A full-screen window that tells a piece of the story on pages which it loads itself. The battle is held while one exists.</summary>
public abstract class StoryScreen<T> : UI_Singleton<T> where T : StoryScreen<T>, new()
{
    /// <summary>The parent of the loaded pages.</summary>
    public SceneObject content = null!;

    public override void HideUI()
    {
        if (this.Exists())
            UIManager.Instance.CloseWindow(Node);
    }

    protected override void OnCreate() => _instance = (T)this;

    /// <summary>Null when there is no such template.</summary>
    protected static TPage? BuildPage<TPage>(string path) where TPage : Component => Assets.Find<Template>(path)?.Build().Require<TPage>();

    protected void AddPage(SceneObject page)
    {
        (page.LocalPosition, page.LocalScale) = (Vector3.Zero, Vector3.One);
        Node.Require<UIWindow>().Adopt(content.AddChild(page));
    }
}
