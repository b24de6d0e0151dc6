namespace QuarnGames.Bundles.Internal;

/// <summary>
/// The load slot of one ad kind: how long until it may load again and how many loads failed in a
/// row. Failures back off by 0, 1, 2, 4, 8 … seconds.
/// </summary>
public sealed class WaitRequest
{
    public const float DELAY_TIME = 1.0f;

    public float waitTime { get; set; }
    public int RequestCount { get; set; }
    private RequestType m_requestType;

    public WaitRequest(RequestType type) => m_requestType = type;

    public RequestType CurType
    {
        get => m_requestType;
        set => m_requestType = value;
    }

    public bool IsReadyRequest() => waitTime <= 0f;

    public void AddDelayTime() => waitTime += DELAY_TIME;

    public void AddFailTime()
    {
        // Doubling stops at 2^30 s (decades) so the wait stays a finite number.
        if (RequestCount > 0) waitTime += MathF.Pow(2f, Math.Min(RequestCount - 1, 30));
        RequestCount++;
    }

    public void RemoveFailTime()
    {
        waitTime = 0f;
        RequestCount = 0;
    }

    public void Update(float deltaTime)
    {
        if (waitTime > 0f) waitTime -= deltaTime;
    }
}
