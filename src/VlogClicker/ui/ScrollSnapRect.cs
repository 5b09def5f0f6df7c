using System.Numerics;
using VlogClicker.Platform;
using VlogClicker.Services;
using VlogClicker.State;

namespace VlogClicker.Ui;

/// <summary>
/// The first-start tutorial's pager: a scroll view of pages that snaps to whole pages. A drag moves the
/// pages; a short quick forward swipe turns the page; the forward button, Right arrow or Enter turns it
/// too and, on the last page, finishes the tutorial. The dots under the pages mark the current one.
/// </summary>
public sealed class ScrollSnapRect : Behaviour
{
    public const string NextKey = "obucheniye_dalee";
    public const string LastKey = "k_igre";
    public const float HideDelay = 0.2f;

    public int startingPage;
    /// <summary>Seconds (unscaled) under which a drag can be a fast swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;
    /// <summary>Units a fast swipe must move the pages by.</summary>
    public int fastSwipeThresholdDistance = 100;
    /// <summary>Share of the remaining way the snap covers per second.</summary>
    public float decelerationRate = 10f;
    public SceneObject? nextButton;
    public string? unselectedPage, selectedPage;
    public SceneObject? pageSelectionIcons;
    public Text? textButton;
    public SceneObject firstStartTutorialPanel = null!;
    public CanvasGroup mainGroup = null!;
    public SceneObject greyBackground = null!;
    public AnalyticsComponent analytics = null!;

    /// <summary>The page shown, from 0; the back key reads it.</summary>
    public static int _currentPage;

    /// <summary>Whether the page shown is the tutorial's last, where the forward control ends it.</summary>
    public static bool OnLastPage => _currentPage == Scenes.MainScene.TutorialPages - 1;

    private int _pageCount;
    private bool _horizontal;
    private readonly List<Vector2> _pagePositions = [];
    private int _fastSwipeThresholdMaxLimit;
    private bool _lerp;
    private Vector2 _lerpTo;
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex;
    private readonly List<Image?> _pageSelectionImages = [];
    private ScrollRect _scrollRectComponent = null!;
    private SceneObject _container = null!;

    public bool Snapping => _lerp;
    /// <summary>The pages' position: where the container's pivot sits in the view.</summary>
    public Vector2 ContainerPosition => _container.AnchoredPosition;
    public IReadOnlyList<Vector2> PagePositions => _pagePositions;

    public override void Start()
    {
        _scrollRectComponent = gameObject.GetRequired<ScrollRect>();
        _container = _scrollRectComponent.content ?? throw new InvalidOperationException($"{gameObject.Name}: the scroll view has no content");
        _pageCount = _container.Children.Count;
        if (_scrollRectComponent.horizontal && !_scrollRectComponent.vertical) _horizontal = true;
        else if (!_scrollRectComponent.horizontal && _scrollRectComponent.vertical) _horizontal = false;
        else
        {
            Services.Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
            _horizontal = true;
        }
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
        if (nextButton?.GetComponent<Button>() is { } b) b.onClick = NextScreen;
        _scrollRectComponent.OnBeginDrag += OnBeginDrag;
        _scrollRectComponent.OnDrag += OnDrag;
        _scrollRectComponent.OnEndDrag += OnEndDrag;
    }

    // Whole units, as the pages are laid out on whole pixels.
    private void SetPagePositions()
    {
        var size = _horizontal ? gameObject.Size.X : gameObject.Size.Y;
        var w = (int)size;
        var c = _pageCount * w / 2;
        _fastSwipeThresholdMaxLimit = w;
        _container.AnchoredPosition = _horizontal ? new Vector2(c, 0.22f) : new Vector2(0, 0.22f);
        _pagePositions.Clear();
        for (var i = 0; i < _pageCount; i++)
        {
            var page = _container.Children[i];
            var at = _horizontal ? new Vector2(w / 2 - c + i * w, 0) : new Vector2(0, c - w / 2 - i * w);
            page.AnchoredPosition = at;
            _pagePositions.Add(-at);
        }
    }

    private void SetPage(int page)
    {
        page = Math.Clamp(page, 0, _pageCount - 1);
        _container.AnchoredPosition = _pagePositions[page];
        _currentPage = page;
    }

    private void InitPageSelection()
    {
        _showPageSelection = unselectedPage != null && selectedPage != null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons == null || pageSelectionIcons.Children.Count != _pageCount)
        {
            Services.Log.Warning("Different count of pages and selection icons - will not show page selection");
            _showPageSelection = false;
            return;
        }
        _previousPageSelectionIndex = -1;
        _pageSelectionImages.Clear();
        for (var i = 0; i < pageSelectionIcons.Children.Count; i++)
        {
            var image = pageSelectionIcons.Children[i].GetComponent<Image>();
            if (image == null) Services.Log.Warning("Page selection icon at position " + i + " is missing Image component");
            _pageSelectionImages.Add(image);
        }
    }

    private void SetPageSelection(int page)
    {
        if (_previousPageSelectionIndex == page) return;
        if (_previousPageSelectionIndex >= 0 && _pageSelectionImages[_previousPageSelectionIndex] is { } old) old.sprite = unselectedPage;
        if (_pageSelectionImages[page] is { } now) now.sprite = selectedPage;
        _previousPageSelectionIndex = page;
    }

    /// <summary>The page whose position is nearest the pages' position now; of two as near, the lower.</summary>
    public int GetNearestPage()
    {
        var current = _container.AnchoredPosition;
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < _pagePositions.Count; i++)
        {
            var d = Vector2.DistanceSquared(current, _pagePositions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    private void LerpToPage(int page)
    {
        page = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[page];
        _lerp = true;
        _currentPage = page;
        // The snap is the movement now: a glide left from the drag would hold the page off its place for seconds.
        _scrollRectComponent.StopMovement();
    }

    public override void Update()
    {
        var input = Scene.Engine.Input;
        if ((input.Enter || input.Pressed.HasFlag(Keys.Right)) && !Scene.Engine.Ui.KeysTaken && nextButton?.GetComponent<Button>() is { } next && Scene.Engine.Ui.Reaches(next))
            NextScreen();
        if (_lerp)
        {
            var t = MathF.Min(decelerationRate * Time.deltaTime, 1f);
            _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, t);
            if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
            {
                _container.AnchoredPosition = _lerpTo;
                _lerp = false;
                _scrollRectComponent.StopMovement();
            }
            if (_showPageSelection) SetPageSelection(GetNearestPage());
        }
        if (textButton?.gameObject.GetComponent<LocalizedText>() is { } label)
        {
            label.key = OnLastPage ? LastKey : NextKey;
            label.UpdateText();
        }
    }

    /// <summary>The forward control: the next page, or on the last page the end of the tutorial.</summary>
    public void NextScreen()
    {
        if (OnLastPage)
        {
            Score.Fire(firstStartTutorialPanel, "closeFirstStart");
            StartCoroutine(active_no_FirstStart_pan());
            mainGroup.interactable = true;
            greyBackground.SetActive(false);
            Score.firstOpen = false;
            Services.Ads.ShowBottomBanner();
            Report("7_last_page_tutorial");
            return;
        }
        Report((_currentPage + 1) + "_page_tutorial");
        LerpToPage(_currentPage + 1);
    }

    private void Report(string page)
    {
        analytics.PageOfTutorial(page);
        analytics.Sdk(page, page, page);
    }

    private IEnumerator<object?> active_no_FirstStart_pan()
    {
        yield return Wait.Seconds(HideDelay);
        firstStartTutorialPanel.SetActive(false);
        firstStartTutorialPanel.LocalScale = new Vector3(128, 128, 128);
    }

    private void OnBeginDrag(Vector2 pointer)
    {
        _dragging = false;
        _lerp = false;
    }

    private void OnDrag(Vector2 pointer)
    {
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.unscaledTime;
            _startPosition = _container.AnchoredPosition;
            return;
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    private void OnEndDrag(Vector2 pointer)
    {
        var now = _container.AnchoredPosition;
        var d = _horizontal ? _startPosition.X - now.X : now.Y - _startPosition.Y;
        if (Time.unscaledTime - _timeStamp < fastSwipeThresholdTime && MathF.Abs(d) > fastSwipeThresholdDistance && MathF.Abs(d) < _fastSwipeThresholdMaxLimit)
        {
            // Only forward: a quick swipe back turns no page (and starts no snap).
            if (d > 0) NextScreen();
        }
        else
        {
            LerpToPage(GetNearestPage());
        }
        _dragging = false;
    }
}
