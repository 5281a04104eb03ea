using System.Numerics;
using Motovex.Engine.Graphics;
using Motovex.Engine.UI;

namespace Motovex.Toolkit.Animation.Rewards;

/// <summary>A pooled screen-space animation placed over a parent rectangle.</summary>
public interface IUserInterfaceAnimation
{
    void Initialization(UserInterfaceAnimationChannel channel);

    void SetUp(RectTransform parent, Vector2 screenReference, Camera? cameraUI);

    bool IsPlay();
}
