using System.Globalization;
using System.Text.RegularExpressions;

// Inline images: each placeholder of the shown text gets a pooled image, placed where the placeholder stands.
public partial class ZelvoText
{
    private const string ImageFolder = "Assets/_Assets/";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Bounds an image's side, whatever a chat line asks for.</summary>
    private const float MaxImageSize = 2000;

    /// <summary>The image for the i-th placeholder is entry i.</summary>
    private readonly List<Image> m_ImagesPool = [];

    /// <summary>For each pooled image, its file name.</summary>
    private readonly List<string> m_ImagesName = [];

    /// <summary>For each pooled image, 1 when its name changed in this pass, so that its sprite must load.</summary>
    private readonly List<int> m_ImagesChange = [];

    /// <summary>For each placeholder of the shown text, the vertex its image stands on: the lower left of its quad.</summary>
    private readonly List<int> m_ImagesVertexIndex = [];

    /// <summary>Images of a pool given up in this frame: they are still children of the text until the frame ends.</summary>
    private readonly List<Image> m_ImagesDoomed = [];

    /// <summary>The number of images whose sprites the current pass loads; not zero only during that pass.</summary>
    public int nowLoadImg { get; private set; }

    /// <summary>How far an image of a height is lowered from the line it stands on, so that it sits among the letters.</summary>
    internal static float Drop(float height) => height switch
    {
        > 15 => ((height - 10) / 10) + 6 - 5,
        >= 3 => 6,
        _ => ((((height * 100) - 10) / 10) + 6) / 100 + 0.025f,
    };

    /// <summary>Reads the shown text anew and sets up one image for each placeholder.</summary>
    private void UpdateQuadImage()
    {
        nowLoadImg = 0;
        m_OutputText = GetOutputText();
        m_ImagesVertexIndex.Clear();

        int count = 0;
        foreach (Match match in s_Regex.Matches(m_OutputText))
        {
            m_ImagesVertexIndex.Add((4 * match.Index) + 3);
            if (typewriterMode != 3)
                SetUpImage(count, match);
            count++;
        }

        if (count == 0 && typewriterMode is 0 or 2)
            DestroyPool();
        if (typewriterMode is 0 or 2)
            HideImagesFrom(count);
        if (typewriterMode is 0 or 2 && count > 0)
        {
            nowLoadImg = count;
            LoadQuadImage();
        }
    }

    private void SetUpImage(int i, Match match)
    {
        if (m_ImagesPool.Count == 0)
            AdoptChildImages();
        while (m_ImagesPool.Count <= i)
            AddToPool(CreateImage());

        // Scripts may have destroyed an image of the pool.
        if (!m_ImagesPool[i].Exists())
            (m_ImagesPool[i], m_ImagesName[i], m_ImagesChange[i]) = (CreateImage(), "", 0);

        Image image = m_ImagesPool[i];
        if (typewriterMode == 1)
        {
            image.enabled = true;
            return;
        }

        string name = match.Groups[1].Value + ".png";
        float size = ReadSize(match.Groups[2].Value);
        Match extras = ExtrasRegex.Match(match.Groups[4].Value);
        m_ImagesChange[i] = name != m_ImagesName[i] ? 1 : 0;
        m_ImagesName[i] = name;

        float width = extras.Success && extras.Groups[1].Length > 0 ? ReadSize(extras.Groups[1].Value) : size;
        image.rectTransform.sizeDelta = new Vector2(width, size);
        image.raycastTarget = isImageRaycast;
        SetUpLink(image, match.Groups[1].Value, extras.Success ? extras.Groups[2].Value : "");
        if (typewriterMode == 2)
            image.enabled = false;
    }

    private static float ReadSize(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
            ? Math.Clamp(size, 0, MaxImageSize)
            : 0;

    /// <summary>Makes the image a button whose click goes to the scripts, or a plain image again.</summary>
    private static void SetUpLink(Image image, string imageName, string linkValue)
    {
        Button? button = image.GetComponent<Button>();
        button?.onClick.RemoveAllListeners();
        if (string.IsNullOrEmpty(linkValue) || linkValue == "nil")
        {
            if (button != null)
                DestroyImmediate(button);
            return;
        }

        button ??= image.gameObject.AddComponent<Button>();
        ZelvoLink link = image.GetComponent<ZelvoLink>() ?? image.gameObject.AddComponent<ZelvoLink>();
        link.Retarget(imageName, linkValue);
        button.onClick.AddListener(link.OnClick);
    }

    private void AdoptChildImages()
    {
        m_ImagesDoomed.RemoveAll(static image => !image.Exists());
        foreach (Image image in gameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.gameObject != gameObject && !m_ImagesDoomed.Contains(image))
                AddToPool(image);
        }
    }

    private void AddToPool(Image image)
    {
        m_ImagesPool.Add(image);
        m_ImagesName.Add("");
        m_ImagesChange.Add(0);
    }

    private Image CreateImage()
    {
        var holder = new SceneObject("QuadImage") { layer = gameObject.layer };
        Image image = holder.AddComponent<Image>();
        holder.transform.SetParent(transform, worldPositionStays: false);
        holder.transform.localPosition = Vector3.zero;
        holder.transform.localRotation = Quaternion.identity;
        holder.transform.localScale = Vector3.one;
        return image;
    }

    private void DestroyPool()
    {
        foreach (Image image in m_ImagesPool)
        {
            if (!image.Exists())
                continue;
            Destroy(image.gameObject);
            m_ImagesDoomed.Add(image);
        }

        m_ImagesPool.Clear();
        m_ImagesName.Clear();
        m_ImagesChange.Clear();
    }

    /// <summary>Surplus images stay in the pool for later texts.</summary>
    private void HideImagesFrom(int first)
    {
        for (int i = first; i < m_ImagesPool.Count; i++)
        {
            if (m_ImagesPool[i].Exists())
                m_ImagesPool[i].enabled = false;
        }
    }

    /// <summary>Puts sprites on the images whose names changed: loaded ones at once, the others when they arrive.</summary>
    private void LoadQuadImage()
    {
        for (int i = 0; i < nowLoadImg; i++)
        {
            if (m_ImagesChange[i] != 1)
                continue;

            string path = ImageFolder + m_ImagesName[i];
            Image image = m_ImagesPool[i];
            image.sprite = ZelvoLoading.LoadFile(path, "Sprite") as Sprite;
            if (!image.sprite.Exists())
                ZelvoLoading.LoadFileAsync(path, "Sprite", 1, image);
        }

        for (int i = 0; typewriterMode != 2 && i < nowLoadImg; i++)
            m_ImagesPool[i].enabled = true;
        nowLoadImg = 0;
    }

    /// <summary>Makes the placeholders' quads draw nothing and, unless images are off, stands the images on them.</summary>
    private void CollapsePlaceholders(Mesh mesh)
    {
        Span<Vertex> vertices = mesh.vertices;
        for (int i = 0; i < m_ImagesVertexIndex.Count; i++)
        {
            int anchor = m_ImagesVertexIndex[i];
            if (anchor >= vertices.Length)
                continue;

            Vertex corner = vertices[anchor];
            if (typewriterMode != 3 && i < m_ImagesPool.Count && m_ImagesPool[i].Exists())
                PlaceImage(m_ImagesPool[i].rectTransform, (Vector2)corner.position);
            for (int k = anchor - 2; k <= anchor; k++)
                vertices[k] = corner with { position = vertices[anchor - 3].position };
        }
    }

    /// <summary>Stands an image's lower left corner on a point of the mesh, lowered by its drop.</summary>
    private void PlaceImage(RectTransform image, Vector2 corner)
    {
        // The mesh is measured from the text's pivot, so the image counts from there too, from its own centre,
        // whatever pivot the text has and whatever anchors an adopted child image came with.
        Vector2 origin = rectTransform.pivot;
        if (image.anchorMin != origin || image.anchorMax != origin || image.pivot != Centre)
            (image.anchorMin, image.anchorMax, image.pivot) = (origin, origin, Centre);

        Vector2 size = image.sizeDelta;
        image.anchoredPosition = new Vector2(corner.x + (size.x * 0.5f), corner.y + (size.y * 0.5f) - Drop(size.y));
    }
}
