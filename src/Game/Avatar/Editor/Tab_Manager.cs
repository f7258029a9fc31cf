/*
 * Pairs each child of its node with the page at the same position under TabParent, and shows one
 * page at a time. OnStart collects both lists and subscribes the buttons; every change then goes
 * through switchTab, which tells listeners last.
 */
using Dandeh.Game.Scenes;

namespace Dandeh.Game.Avatar;

/// <summary>Makes its node's children the tabs of the pages under <see cref="TabParent"/>.</summary>
public sealed class Tab_Manager : Component
{
    public Look TabColorActive = Look.Chosen, TabColorInactive = Look.Quiet;
    public Node? TabParent;

    /// <summary>Goes back to its top at every change of tab.</summary>
    public SmoothScroll? targetScroll;

    public readonly Signal<int> onSwitched = new();

    List<Node> tabs = [], tabMenus = [];
    SmoothScroll? scrollRect;

    /// <summary>
    /// A tab without a page at its index is still highlighted and reported. An index outside the
    /// tabs leaves all of them inactive and every page hidden.
    /// </summary>
    public void switchTab(int tab)
    {
        foreach (var (index, button) in tabs.Index())
        {
            button.GetInChildren<Skin>()?.Look = index == tab ? TabColorActive : TabColorInactive;
            tabMenus.ElementAtOrDefault(index)?.Active = index == tab;
        }
        scrollRect?.ScrollToContent(tabs.ElementAtOrDefault(tab));
        targetScroll?.resetScroll();
        onSwitched.Fire(tab);
    }

    protected override void OnStart()
    {
        (tabs, tabMenus, scrollRect) = ([.. Node.Children], [.. TabParent?.Children ?? []], Node.GetInParents<SmoothScroll>());
        foreach (var (index, tab) in tabs.Index())
            tab.GetInChildren<Button>()?.Clicked.Subscribe(() => switchTab(index));
        // switchTab moves the tab row towards the first tab's middle, so the row's reset has to
        // come afterwards.
        switchTab(0);
        scrollRect?.resetScroll();
    }
}
