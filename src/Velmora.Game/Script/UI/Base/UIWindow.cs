namespace Velmora.UI;

/// <summary>The root of a window: it passes what the window manager says on to the window's logic.</summary>
public class UIWindow : Component
{
    public event Action<object?[]>? setParamEvent;

    public void SetParam(object?[] datas) => setParamEvent?.Invoke(datas);
}
