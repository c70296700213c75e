using Kiln;

// The rows' cells: made, filled with the data of their rows, and refreshed.
public partial class UIScrollBase<T>
{
    private const string HiddenName = "[Hiding]";

    /// <summary>Shows the data again on every live row.</summary>
    /// <remarks>Scrolled past the last row, the window stays on that row, and a reused row object would keep its old cells.</remarks>
    public void TryRefreshShowUI() =>
        TryRefreshUIData(Math.Clamp(uiScroController.currentPosIndex, 0, Math.Max(uiScroController.DataCount - 1, 0)), content);

    private void OnInitItem(List<UIScrollItem> rows)
    {
        foreach (var row in rows)
            SingeItemMap(row.Index * numPerLine, row);
    }

    private void OnAddItem(UIScrollItem row)
    {
        // Any item will do to make the cells known: the refresh gives them their own.
        if (!cellObjectsPerLine.ContainsKey(row))
            SingeItemMap(dataList.Count - 1, row);

        RefreshFromFirstRow();
    }

    private void RefreshFromFirstRow()
    {
        if (uiScroController.currentPosIndex == -1)
            uiScroController.currentPosIndex = 0;

        TryRefreshShowUI();
    }

    private void SingeItemMap(int startIdxPerLine, UIScrollItem scrollItem)
    {
        var cells = cellObjectsPerLine[scrollItem] = [];
        for (var i = 0; i < scrollItem.Transform.ChildCount; i++)
        {
            cells.Add(scrollItem.Transform.GetChild(i).SceneObject);
            addListenerEvent?.Invoke(cells[i]);
            ShowOnCell(cells[i], startIdxPerLine + i);
        }

        if (HasItem(startIdxPerLine))
            return;

        scrollItem.SceneObject.SetActive(false);
        scrollItem.Name = HiddenName;
    }

    private void TryRefreshUIData(int startsWith, SceneObject content)
    {
        for (var row = startsWith; row < startsWith + uiScroController.viewCount; row++)
        {
            if (content.Transform.Find(NumberedNames.Rows[row])?.GetComponent<UIScrollItem>() is not { } scrollItem)
                continue;

            if (!cellObjectsPerLine.TryGetValue(scrollItem, out var cells))
            {
                EngineLog.Warning("uiMagicItemModelDic. ContainsKey(scrollItem) ===== False");
                continue;
            }

            for (var i = 0; i < cells.Count; i++)
                ShowOnCell(cells[i], row * numPerLine + i);
        }
    }

    private void ShowOnCell(SceneObject cell, int index)
    {
        cell.Name = NumberedNames.Plain[index];
        if (!HasItem(index))
        {
            cell.SetActive(false);
        }
        else if (freshEvent is not null)
        {
            freshEvent(dataList[index], cell);
            cell.SetActive(true);
        }

        if (!cell.ActiveSelf)
            cell.Name = HiddenName;
    }
}
