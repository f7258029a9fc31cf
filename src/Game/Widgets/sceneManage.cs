/*
 * Loads a scene by name in the background or reloads the current one. StartLoadingScreen and
 * ResetScene share one flag through TryBegin, so the first call wins and later ones do nothing.
 * ShowProgress then rewrites the optional label in each frame until the load is done.
 */
using System.Collections;

namespace Dandeh.Game.Widgets;

/// <summary>Opens another scene, or this one afresh, once; a label can follow the progress.</summary>
public sealed class sceneManage : Component
{
    public string sceneName = "";
    public string firstText = "";
    public string? secText = "%";
    public bool onSTART;
    public Label? loadingBar;
    public readonly Signal onStartLoading = new();

    bool ALREADYdID;

    public void StartLoadingScreen()
    {
        if (TryBegin())
            StartRoutine(ShowProgress(Stage.LoadAsync(sceneName)));
    }

    public void ResetScene()
    {
        if (TryBegin())
            Stage.Load(Stage.Current!.Name);
    }

    protected override void OnStart()
    {
        secText ??= "%";
        if (onSTART)
            StartRoutine(ShowProgress(Stage.LoadAsync(sceneName)));
    }

    bool TryBegin()
    {
        if (ALREADYdID)
            return false;
        // Set before the signal fires, so a handler that asks for a load again is turned away.
        ALREADYdID = true;
        onStartLoading.Fire();
        return true;
    }

    IEnumerator ShowProgress(SceneLoad load)
    {
        while (!load.IsDone)
        {
            loadingBar?.Text = firstText + (load.Progress * 100).Fixed() + secText;
            yield return null;
        }
    }
}
