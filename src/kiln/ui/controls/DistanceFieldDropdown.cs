namespace Kiln.UI;

/// <summary>The dropdown under the name that screens made with distance-field text know it by. Either kind takes either text.</summary>
public class DistanceFieldDropdown : Dropdown;
