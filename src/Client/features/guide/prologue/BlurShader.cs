namespace Client;

/// <summary>Which blur shader a <see cref="GaussianBlurEffect"/> uses.</summary>
public enum BlurShader
{
    一般质量_针对移动端优化_层次低于此的UI以及3D物体都会模糊 = 0,
    高质量_性能稍差_层次低于此的UI以及3D物体都会模糊 = 1,
}

/// <summary>Where a <see cref="GaussianBlurEffect"/> puts its material.</summary>
public enum BlurTargetType
{
    Image = 0,
    MeshRender = 1,
}
