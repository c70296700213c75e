using Kiln;

namespace nimbra;

/// <summary>Holds the dome and the material of the cloud layer, which a renderer of the template draws.</summary>
[FixedName]
public sealed class NimbraClouds2D : Behaviour
{
    public Material? Clouds2DMaterial;
    public Mesh? uCloundMesh;

    [Saved] private Mesh? m_SkyDome;

    protected override void OnWake()
    {
        m_SkyDome = m_SkyDome.OrNull() ?? uCloundMesh;
        if (m_SkyDome.IsMissing())
            EngineLog.Info("Mesh Not exits");
    }

    protected override void OnDestroy()
    {
        if (uCloundMesh.IsMissing())
            DestroyImmediate(m_SkyDome);
    }
}
