namespace Skyvault.Game;

/// <summary>The base of every window: it springs open over a dimmer, closes by the back key and is then destroyed.</summary>
public abstract class UEPopup : Component
{
    public const string TemplateFolder = "Prefabs/UI/Popups/";
    public const float DEFAULT_TWEEN_DURATION = 0.2f;

    public static UEPopup? instance;

    public bool canBackgroundClose = true;
    public DelOnCompleteHide? onCompleteHide;

    protected UEPopupBackground? darkBackground;
    protected SceneObject popBody = null!;
    protected Vector2 bodyScaleBeginValue = Vector2.Zero;
    protected Vector2 bodyScaleEndValue = Vector2.One;

    private static readonly Dictionary<Type, UEPopup> Singles = [];
    private static int popupCount;
    private static int coverCount;

    private readonly SimpleTweenerEx bodyScaleTweener = new();
    private readonly SimpleTweenerEx alphaTweener = new();
    private TweenLerp<Vector2> bodyScaleTweenValue;
    private TweenLerp<float> alphaTweenValue;
    private CanvasGroup input = null!;
    private bool initialized;

    /// <summary>What runs once a window has closed.</summary>
    public delegate void DelOnCompleteHide();

    public static bool HasPopup => popupCount > 0;

    /// <summary>Opened and not yet asked to close.</summary>
    public bool Showing { get; private set; }

    public bool CompleteShow { get; private set; }
    public bool CompleteHide { get; private set; }
    public virtual bool Closeable => false;

    /// <summary>How dark the screen behind gets; null for a window that leaves it lit and usable.</summary>
    protected virtual float? Dimming => 0.8f;

    /// <summary>While a window that hides all others is up, the back key closes none of them unseen.</summary>
    protected virtual bool CoversScreen => false;

    /// <summary>Windows of one layer lie in the order in which they were opened.</summary>
    protected virtual SortingLayer Layer => Layers.Popup;

    /// <summary>Registers every window class under its name.</summary>
    public static void RegisterTemplates()
    {
        foreach (var type in typeof(UEPopup).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(UEPopup)) && !type.IsAbstract && type.GetConstructor([]) != null)
                Templates.Register(TemplateFolder + type.Name, () => Make((UEPopup)Activator.CreateInstance(type)!));
        }
    }

    /// <summary>The one open window of its kind, as set by <see cref="SetSingle"/>; forgotten when destroyed.</summary>
    protected static TSelf? GetSingle<TSelf>() where TSelf : UEPopup => Singles.GetValueOrDefault(typeof(TSelf)) as TSelf;

    protected static void SetSingle<TSelf>(TSelf? popup) where TSelf : UEPopup
    {
        if (popup == null)
            Singles.Remove(typeof(TSelf));
        else
            Singles[typeof(TSelf)] = popup;
    }

    /// <summary>Creates a window, by default from the template of its class name. The creator then shows it.</summary>
    public static T GetInstantiateComponent<T>(string? path = null) where T : Component =>
        GetInstantiateComponent<T>(Templates.Load(path ?? TemplateFolder + typeof(T).Name));

    public static T GetInstantiateComponent<T>(Func<SceneObject> template) where T : Component
    {
        var component = template().Spawn().Require<T>();
        instance = component as UEPopup;
        return component;
    }

    /// <summary>
    /// Whether a window that stops the screen behind it lies over the object. Windows that leave the screen usable, such as
    /// notices, cover nothing.
    /// </summary>
    public static bool IsCovered(SceneObject target) =>
        Scenes.FindAll<UEPopup>().LastOrDefault(popup => popup.Showing && popup.Dimming != null) is { } top
        && target.GetInParents<UEPopup>() != top;

    public static void HideAll() => Scenes.FindAll<UEPopup>().ForEach(popup => popup.Hide(DEFAULT_TWEEN_DURATION, true));

    public static void HideAllForReset() => Scenes.FindAll<UEPopup>().ForEach(popup => popup.Object.DestroyNow());

    public virtual void Show(float tweenDuration, bool usingScaleAnim)
    {
        if (!initialized)
        {
            initialized = true;
            Debug.Log($"{GetType().Name} opens.");
            Object.SetActive(true);
            popBody.Alpha = 0;
            if (usingScaleAnim)
                popBody.LocalScale = Vector2.Zero;
        }
        darkBackground?.Show(tweenDuration);
        if (usingScaleAnim)
            ScaleBody(tweenDuration, EasingObject.BackEasingInOut, bodyScaleBeginValue, bodyScaleEndValue);
        FadeBody(tweenDuration, 0, 1, OnCompleteShow);
        Showing = input.Interactable = true;
    }

    public virtual void Hide(float tweenDuration, bool usingScaleAnim)
    {
        if (!Showing)
            return;
        darkBackground?.Hide(tweenDuration);
        if (usingScaleAnim)
            ScaleBody(tweenDuration / 2, EasingObject.BackEasingIn, bodyScaleEndValue, bodyScaleBeginValue);
        FadeBody(tweenDuration / 2, 1, 0, OnCompleteHide);

        // A closing window takes no input, or a double click would buy or claim twice.
        Showing = initialized = input.Interactable = false;
    }

    /// <summary>Closes with the usual animation.</summary>
    public virtual void Hide() => Hide(DEFAULT_TWEEN_DURATION, true);

    public void SetOnCompleteHide(DelOnCompleteHide? callback) => onCompleteHide = callback;

    public virtual void OnClickClose()
    {
        SoundManager.Instance?.PlayCancel();
        Hide(DEFAULT_TWEEN_DURATION, true);
    }

    public void OnClickDarkBackground()
    {
        if (!CanDismiss)
            return;
        SoundManager.Instance?.PlayCancel();
        Dismiss();
    }

    /// <summary>The window's body, centred on the screen unless it pins itself.</summary>
    protected abstract INode Layout();

    /// <summary>What the back key and a tap on the dimmer do.</summary>
    protected virtual void Dismiss() => Hide(DEFAULT_TWEEN_DURATION, true);

    /// <summary>Opens with the usual animation and, unless told otherwise, the usual sound.</summary>
    protected void Open(bool withSound = true, bool usingScaleAnim = true)
    {
        if (withSound)
            SoundManager.Instance?.PlaySFX(SoundFX.em_sfx_popup, false);
        Show(DEFAULT_TWEEN_DURATION, usingScaleAnim);
    }

    /// <summary>A framed window with a close button.</summary>
    protected ColumnLayout Window(float width, Label title, params ReadOnlySpan<INode?> content) =>
        WindowFrame(width, title, CloseButton(), content);

    protected UEButton CloseButton() => IconButton(Tone.Red, "icons/close", OnClickClose, 66);

    protected static Label Title(string text = "") => Caption(text, 42);

    protected static Label Title(LanguageID text) => Title(TextOf(text));

    protected virtual void OnCompleteShow() => CompleteShow = true;

    protected virtual void OnCompleteHide()
    {
        Debug.Log($"{GetType().Name} closes.");
        CompleteHide = true;
        Object.SetActive(false);
        Object.Destroy();
        onCompleteHide?.Invoke();
    }

    protected sealed override void OnBuild()
    {
        Object.Add(new Canvas { Layer = Layer });
        input = Object.Add<CanvasGroup>();
        if (Dimming is { } dimming)
            darkBackground = Make(new UEPopupBackground(dimming, OnClickDarkBackground));
        popBody = Layout().Object;
        Object.With(darkBackground, popBody);
    }

    protected override void OnEnable() => Count(1);

    protected override void OnDisable() => Count(-1);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (Singles.TryGetValue(GetType(), out var single) && single == this)
            Singles.Remove(GetType());
    }

    protected override void OnUpdate()
    {
        if (!bodyScaleTweener.Completed)
        {
            bodyScaleTweener.Update(Time.RealDelta);
            popBody.LocalScale = bodyScaleTweenValue.Value;
        }
        if (!alphaTweener.Completed)
        {
            alphaTweener.Update(Time.RealDelta);
            popBody.Alpha = alphaTweenValue.Value;
        }
        if (Input.BackPressed && CanDismiss && coverCount == 0)
            Dismiss();
    }

    private bool CanDismiss => canBackgroundClose && CompleteShow && Showing;

    private void Count(int change)
    {
        popupCount += change;
        if (CoversScreen)
            coverCount += change;
    }

    private void ScaleBody(float duration, EasingPosition easing, Vector2 from, Vector2 to)
    {
        bodyScaleTweener.Reset(duration, easing);
        bodyScaleTweenValue = bodyScaleTweener.CreateTween(from, to);
    }

    private void FadeBody(float duration, float from, float to, Action onComplete)
    {
        alphaTweener.Reset(duration, EasingObject.LinearEasing, _ => onComplete());
        alphaTweenValue = alphaTweener.CreateTween(from, to);
    }
}
