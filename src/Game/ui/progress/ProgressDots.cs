using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

/// <summary>A general row of dots built at start from a template child; the first n dots are filled at step n.</summary>
public class ProgressDots : Component
{
    private const string TemplateName = "DotInstanciate";

    /// <summary>One dot of the row: its fill image, shown when the dot is reached.</summary>
    [Serializable]
    public class Dot
    {
        public Image? m_fillImage;
        public bool isEnable;

        public void SetFilled(bool filled)
        {
            isEnable = filled;
            m_fillImage?.SceneObject.SetActive(filled);
        }
    }

    public event Action? OnUpdate;
    public event Action? OnComplete;

    public int numberDot;
    public Color dotColor = Color.White;
    public SceneObject? m_goDotInstanciate;
    public List<Dot> m_listDots = new();
    public int m_iCurrentDot;
    public bool m_bIsCompleted;

    protected override void Start()
    {
        m_goDotInstanciate = Transform.Find(TemplateName)?.SceneObject;
        if (m_goDotInstanciate == null) return;
        for (int i = 0; i < numberDot; i++)
        {
            var copy = Objects.Instantiate(m_goDotInstanciate, Transform);
            copy.Name = "dot_" + i;
            var fill = copy.Transform.ChildCount > 0 ? copy.Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
            if (fill != null) fill.Color = dotColor;
            var dot = new Dot { m_fillImage = fill };
            dot.SetFilled(false);
            m_listDots.Add(dot);
        }
        Objects.Destroy(m_goDotInstanciate);
    }

    public void NextStep()
    {
        if (m_iCurrentDot < m_listDots.Count)
        {
            m_iCurrentDot++;
            if (m_iCurrentDot == m_listDots.Count && !m_bIsCompleted)
            {
                m_bIsCompleted = true;
                OnComplete?.Invoke();
            }
        }
        UpdateDots();
    }

    public void PreviousStep()
    {
        if (m_iCurrentDot > 0) m_iCurrentDot--;
        UpdateDots();
    }

    /// <summary>Dot i (counting from 1) is filled exactly when the current step is at least i.</summary>
    public void UpdateDots()
    {
        for (int i = 0; i < m_listDots.Count; i++) m_listDots[i].SetFilled(m_iCurrentDot >= i + 1);
        OnUpdate?.Invoke();
    }

    public void Reset()
    {
        m_bIsCompleted = false;
        m_iCurrentDot = 0;
        foreach (var dot in m_listDots) dot.SetFilled(false);
    }
}
