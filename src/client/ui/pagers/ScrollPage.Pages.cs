/*
 * Creates and removes the carousel's pages, keeping the page list, the dot list and the count in
 * step. SpawnPage calls SpawnOnePage for each wanted page, which adds a page and, given a dot
 * prefab, its dot. RemovePageByIdx destroys both again, and CloseGap then renumbers the dots. A
 * dot's name holds its page's index, which its click handler parses for ChangePage, so names must
 * match list positions.
 */
using Kiln;
using Kiln.UI;

// Making and removing pages and their dots.
public partial class ScrollPage
{
    public virtual void RemoveAll()
    {
        // Runs from the last page down, so that the indexes still to come stay valid.
        for (var i = count - 1; i >= 0; i--)
            RemovePageByIdx(i, countAutoSubtract: false);

        count = 0;
    }

    /// <summary>With <paramref name="countAutoSubtract"/> the carousel steps back a page, whichever was removed.</summary>
    /// <returns>The current page.</returns>
    public virtual int RemovePageByIdx(int idx, bool countAutoSubtract)
    {
        if (idx < 0 || idx >= Math.Min(count, adItems.Count))
            return curIdx;

        OnRemoveItemEvent?.Invoke(adItems[idx]);
        OnRemoveItem(adItems[idx]);
        DestroyAt(adItems, idx);
        if (idx < pageItems.Count)
            DestroyAt(pageItems, idx);

        // Without this, count still includes the removed page and the caller has to correct it, as
        // RemoveAll does.
        if (countAutoSubtract)
            CloseGap();

        return curIdx;
    }

    public virtual SceneObject SpawnOnePage()
    {
        var page = Instantiate(adItemPrefab!, adItemParent);
        // Runs before the scale is reset, so a scale set by a handler is overwritten.
        OnCreateItemEvent?.Invoke(page);
        page.Transform.LocalScale = Vector3.One;
        OnCreateItem(page);
        page.SetActive(true);
        adItems.Add(page);
        if (adPageItemPrefab.Exists())
            SpawnOnePageItem();

        if (count == 0 && pageItems.Count > 0)
            SetPageState(pageItems[0], true);

        // Raised last: the dot takes the old count as its number, and the first page is known by a
        // count of 0.
        count++;
        return page;
    }

    protected virtual void OnCreateItem(SceneObject obj)
    {
    }

    protected virtual void OnRemoveItem(SceneObject obj)
    {
    }

    protected virtual void SpawnOnePageItem()
    {
        var dot = Instantiate(adPageItemPrefab!, adPageItemParent);
        dot.Name = NumberedNames.Plain[count];
        dot.SetActive(true);
        dot.Transform.LocalScale = Vector3.One;
        SetClick(dot, () =>
        {
            speed = autoSpeed;
            ChangePage(dot.Name.ToInt());
        });
        pageItems.Add(dot);
    }

    protected virtual void SpawnPage()
    {
        var wanted = count;
        // SpawnOnePage counts up by itself. Left at 3, the count would number the dots 3 to 5 and
        // end at 6.
        count = 0;
        for (var i = 0; i < wanted; i++)
            SpawnOnePage();
    }

    protected virtual void SetPageState(SceneObject dot, bool state) => dot.Transform.Find("Off/On")?.SceneObject.SetActive(state);

    private static void DestroyAt(List<SceneObject> objects, int index)
    {
        objects[index].DetachAndDestroy();
        objects.RemoveAt(index);
    }

    private static void SetClick(SceneObject dot, Action listener)
    {
        var click = dot.Transform.Find("Off")?.GetComponent<Button>()?.OnClick;
        click?.RemoveAllListeners();
        click?.AddListener(listener);
    }

    private void CloseGap()
    {
        foreach (var (index, dot) in pageItems.Index())
        {
            dot.Name = NumberedNames.Plain[index];
            SetClick(dot, () => ChangePage(dot.Name.ToInt()));
        }

        // On page 0 there is no page to step back to, so no change is reported.
        if (curIdx > 0)
        {
            curIdx--;
            ReportChange();
        }

        preIdx = curIdx;
        LightCurrentDot();
        SetTarget();
        // Lowered last, so handlers of the change above still read the old Count.
        count--;
    }

    private void LightCurrentDot()
    {
        for (var i = 0; i < pageItems.Count; i++)
            SetPageState(pageItems[i], i == curIdx);
    }
}
