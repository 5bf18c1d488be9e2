namespace Velmora.UI;

/// <summary>The logic of a window.</summary>
public interface UIScreen
{
    void ShowUI(params object?[] param);

    void HideUI();

    void Refresh();

    /// <returns>Whether the back key was consumed.</returns>
    bool BackBtnAction();
}
