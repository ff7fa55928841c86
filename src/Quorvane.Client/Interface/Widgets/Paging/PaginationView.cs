/*
 * Keeps the current page, counted from 0, and the number of pages, and shows them in whichever
 * widgets are wired. The owner calls SetItemsCount or SetPagesCount, which display the page
 * through ShowPage without raising an event. The player's arrows, slider and input go through
 * SetPage, which calls ShowPage and then raises OnPageChanged. While ShowPage writes to the
 * widgets, _programmaticalChangeEnabled makes the slider and input handlers ignore the changes it
 * causes. The slider's size is set up after a delay by SetUpSlider, which shows the page again.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>The page selector under a long list, with arrows and optionally a slider and a page input.</summary>
public class PaginationView : Behaviour
{
    const int NotSet = -1;
    const float SliderSetUpDelay = 0.3f;

    [Wired(Optional = true)]
    internal SliderWidget? _slider;

    [Wired(Optional = true)]
    internal SpriteWidget? _sliderScalableThumb;
    internal float _minThumbSize = 10;

    [Wired(Optional = true)]
    internal InputWidget? _currPageInput;

    [Wired(Optional = true)]
    internal SceneObject? _prevPageButton;

    [Wired(Optional = true)]
    internal SceneObject? _nextPageButton;

    /// <summary>True hides an arrow that leads nowhere; false disables it.</summary>
    internal bool _hideOrDisableButtons;

    [Wired(Optional = true)]
    internal LabelWidget? _pagesCountText;

    [Wired(Optional = true)]
    internal LabelWidget? _currPageText;
    internal int _pageSize = 20;

    int _pagesCount = NotSet;
    int _currPage;
    int _itemsCount;
    float _thumbSize;
    bool _programmaticalChangeEnabled;
    bool _firstSlliderChanged = true;

    /// <summary>Raised with the new page, counted from 0, for the player's changes only.</summary>
    public event Action<int>? OnPageChanged;

    public int CurrPage => _currPage;

    public int StartInd => _currPage * _pageSize;

    /// <summary>
    /// Inclusive: 45 items in pages of 20 give page 2 a start of 40, a count of 5 and an end of 44.
    /// An empty list gives an end of -1.
    /// </summary>
    public int EndInd => StartInd + CurrPageItemsCount - 1;

    public int CurrPageItemsCount => Math.Min(_pageSize, _itemsCount - StartInd);

    int LastPage => Math.Max(_pagesCount - 1, 0);

    public void SetItemsCount(int itemsCount, bool resetPage)
    {
        _itemsCount = itemsCount;
        // 45 items in pages of 20 make 2.25, rounded up to 3 pages. A kept page that lies beyond a
        // shortened list is clamped in ShowPage.
        SetPagesCount(Maths.Ceiling(itemsCount / (float)_pageSize), resetPage ? 0 : _currPage);
    }

    public void SetPagesCount(int pagesCount, int currPage)
    {
        // The item count is stored before this check, so going from 45 to 47 items still moves
        // EndInd although the pages stay the same.
        if (pagesCount == _pagesCount && currPage == _currPage)
            return;

        _pagesCount = Math.Max(1, pagesCount);
        _pagesCountText?.Text = $"{_pagesCount}";
        if (_slider != null)
        {
            _slider.Enabled = _pagesCount > 1;
            _slider.Steps = _pagesCount;
            // The view may be destroyed during the delay; OrNull then skips the setup.
            MainLoopInstance.ExecuteAfterDelay(SliderSetUpDelay, () => this.OrNull()?.SetUpSlider(_slider));
        }

        // The owner reads the item range next, so the page can't wait for the slider.
        ShowPage(currPage);
    }

    public void OnNextPagePressed() => SetPage(_currPage + 1);

    public void OnPrevPagePressed() => SetPage(_currPage - 1);

    public void OnFirstPagePressed() => SetPage(0);

    public void OnLastPagePressed() => SetPage(LastPage);

    public void OnSliderChanged()
    {
        if (_programmaticalChangeEnabled)
            return;

        // The first change that doesn't come from ShowPage is only noted, not followed. After
        // that, a value of 0.5 with 3 pages gives page 1.
        if (!_firstSlliderChanged && _slider != null)
            SetPage(Maths.Round(_slider.Value * LastPage));
        _firstSlliderChanged = false;
    }

    public void OnPageInputChanged()
    {
        if (_programmaticalChangeEnabled || _currPageInput == null)
            return;

        // The player counts from 1. Raising the number to 1 before subtracting maps zero and
        // negatives to the first page and keeps the smallest int from overflowing.
        if (int.TryParse(_currPageInput.Text, out var number))
            SetPage(Math.Max(number, 1) - 1);
        // Restores the real page number after text that can't be parsed or a number that SetPage
        // clamped to the current page.
        _currPageInput.Text = $"{_currPage + 1}";
    }

    void SetPage(int newPage)
    {
        // Clamping before comparing means that Next on the last page raises no event.
        if (Math.Clamp(newPage, 0, LastPage) == _currPage)
            return;

        ShowPage(newPage);
        OnPageChanged?.Invoke(_currPage);
    }

    void ShowPage(int page)
    {
        _currPage = Math.Clamp(page, 0, LastPage);
        _programmaticalChangeEnabled = true;
        _currPageText?.Text = $"{_currPage + 1}";
        _currPageInput?.Text = $"{_currPage + 1}";
        if (_slider != null)
        {
            // A single page has a LastPage of 0, so the fixed 1 avoids dividing by zero.
            _slider.Value = _pagesCount > 1 ? _currPage / (float)LastPage : 1;
            if (_sliderScalableThumb != null)
                SceneObjectUtils.setLocalXPosition(_sliderScalableThumb.Transform, _thumbSize * (1 - _slider.Value));
        }

        UpdateButtonsVisibility();
        _programmaticalChangeEnabled = false;
    }

    void SetUpSlider(SliderWidget slider)
    {
        if (!slider.SceneObject.IsActiveInScene)
        {
            // A hidden slider isn't measured. Forgetting the count lets the next SetPagesCount
            // pass its equality check, even with the same numbers, and schedule the setup again.
            _pagesCount = NotSet;
            return;
        }

        // The thumb may overhang the track, so a collider that is there already keeps its size.
        var size = (slider.SceneObject.Get<BoxCollider>() ?? WidgetTools.FitCollider(slider.SceneObject)).Size;
        if (_sliderScalableThumb != null)
        {
            // A track 300 wide with 5 pages gives a thumb of 60; with 60 pages it would be 5, so
            // the minimum of 10 applies.
            _thumbSize = MathF.Max(size.X / (LastPage + 1), _minThumbSize);
            SceneObjectUtils.setXScale(_sliderScalableThumb.Transform, _thumbSize);
        }

        slider.FullSize = size.AsVector2();
        slider.Refresh();
        // The thumb's position depends on _thumbSize, so the page is shown again now that the size
        // is known.
        ShowPage(_currPage);
    }

    void UpdateButtonsVisibility()
    {
        Allow(_prevPageButton, _currPage > 0);
        Allow(_nextPageButton, _currPage < LastPage);
    }

    void Allow(SceneObject? button, bool isAllowed)
    {
        if (_hideOrDisableButtons)
            button?.SetActive(isAllowed);
        else
            button?.GetInChildren<ButtonWidget>(includeInactive: true)?.IsEnabled = isAllowed;
    }
}
