using System.Globalization;

namespace Quorvane.Client.Profile;

/// <summary>
/// Pages made from one template, one shown at a time, stepped through by first, previous, next and last. A filler clears
/// the pages, starts one, adds its items to the current page (each full page starting the next) and shows the first.
/// </summary>
public class PageBehaviour : Behaviour
{
    internal Vector3 _pagePosition;

    [Wired]
    internal ProfilePage _pageTemplate = null!;

    readonly List<ProfilePage> _pages = [];

    ProfilePage? _currentPage;

    [Wired]
    internal LabelWidget _currentPageNumberLabel = null!;

    int _currentPageNumber;

    public IReadOnlyList<ProfilePage> Pages => _pages;

    public ProfilePage? CurrentPage => _currentPage;

    /// <summary>The page shown, counted from 0.</summary>
    public int CurrentPageNumber => _currentPageNumber;

    public virtual void checkNewPage()
    {
        _currentPageNumber++;
        _currentPage = CreatePage();
    }

    public virtual ProfilePage CreatePage()
    {
        var page = _pageTemplate.Copy(Transform);
        page.SceneObject.Name = "page" + _currentPageNumber.ToString(CultureInfo.InvariantCulture);
        page.Transform.LocalPosition = _pagePosition;
        page.Init(this);
        _pages.Add(page);
        return page;
    }

    public virtual void PageFilled() => _currentPage = CreatePage();

    public virtual void ClearPages()
    {
        foreach (var page in _pages)
            page.SceneObject.Destroy();
        _currentPage = null;
        _pages.Clear();
        _currentPageNumber = 0;
    }

    public virtual void RefreshPage()
    {
        foreach (var page in _pages)
            page.SceneObject.SetActive(false);
        _currentPageNumberLabel.Text = (_currentPageNumber + 1).ToString(CultureInfo.InvariantCulture);
        if (_currentPage == null)
            return;
        _currentPage.SceneObject.SetActive(true);
        _currentPage.RepositionContent();
    }

    public void OnNextPageClick() => ShowPage(Math.Min(_currentPageNumber + 1, _pages.Count - 1));

    public void OnPreviousPageClick() => ShowPage(Math.Max(_currentPageNumber - 1, 0));

    public void OnLastPageClick() => ShowPage(_pages.Count - 1);

    public void OnFirstPageClick() => ShowPage(0);

    /// <summary>Shows a page by its number counted from 1; a number outside the pages is held to the first or the last.</summary>
    public void GoToPage(int index) => ShowPage(Math.Clamp(index - 1, 0, _pages.Count - 1));

    /// <summary>Forgets a page, as a filler does with the empty one that its last full page started.</summary>
    protected void RemovePage(ProfilePage page)
    {
        _pages.Remove(page);
        page.SceneObject.Destroy();
        if (_currentPage == page)
            _currentPage = _pages.LastOrDefault();
    }

    void ShowPage(int number)
    {
        if (_pages.Count == 0)
            return;
        _currentPageNumber = number;
        _currentPage = _pages[number];
        RefreshPage();
    }
}
