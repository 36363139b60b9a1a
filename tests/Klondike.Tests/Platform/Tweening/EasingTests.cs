/*
 * Checks the linear and quadratic ease-in curves at both ends and at two points between, to six
 * decimals; 0.25 squared gives 0.0625.
 */
using Klondike.Platform.Tweening;
using Xunit;

namespace Klondike.Tests.Platform.Tweening;

public sealed class EasingTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.0625f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 1f, 1f)]
    public void CurvesMapProgress(float t, float linear, float inQuadratic)
    {
        Assert.Equal(linear, Easing.Linear(t), 6);
        Assert.Equal(inQuadratic, Easing.InQuadratic(t), 6);
    }
}
