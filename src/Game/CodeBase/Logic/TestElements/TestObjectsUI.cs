using CodeBase.UI.Windows;

namespace CodeBase.Logic.TestElements;

/// <summary>The window of the development panels; nothing of its own beyond the base window.</summary>
public class TestObjectsUI : WindowBase
{
}
