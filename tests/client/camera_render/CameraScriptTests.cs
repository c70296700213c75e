/*
 * Runs a Lua script against the camera rig to check that a script can take a click, raycast to an
 * object, tween it and send the camera there. The click handler only wires and fires the trigger;
 * the tween and the camera move then follow one another over the stepped frames.
 */
using Keystone.Testing;
using Kiln;
using Tarn;

namespace Keystone.Tests;

public sealed class CameraScriptTests : CameraRig
{
    [Fact]
    public void A_script_picks_what_was_clicked_tweens_it_and_sends_the_camera_there()
    {
        var house = Add<BoxCollider>(name: "house");
        house.Transform.Position = new Vector3(8, 0, 5);
        house.SceneObject.AddComponent<TouchObjectEventTrigger>();
        using var lua = new LuaEnv();
        lua.Global.Set("cam", Cam);
        lua.DoString("""
            local Tweening = CS.Kiln.Tweening
            cam.touchInput:OnInputClick("+", function(position)
                local found, hit = CS.Kiln.Physics.Raycast(cam:ScreenPointToRay(position))
                local trigger = hit.SceneObject:GetComponent("TouchObjectEventTrigger")
                trigger.onPointerClick = function()
                    Tweening.Tweens.Sequence()
                        :Append(hit.Transform:TweenScale(2, 0.1):SetEase(Tweening.Ease.OutBack))
                        :OnComplete(function() cam:AutoLookat(hit.Transform.Position, 40, 0.1, function() arrived = true end) end)
                end
                CS.TouchObjectEvent.ExecuteClick(trigger)
            end)
            cam:OnFrame()
            """);

        Click(Cam.WorldToScreenPoint(house.Transform.Position));
        // Twenty frames of 20 ms leave room for the 0.1 s tween and the 0.1 s move that starts
        // when it completes.
        Step(20);

        Near.Equal(Vector3.One * 2, house.Transform.LocalScale);
        // The zoom table gives an offset of 30 at height 40, so the camera stands at z = 5 - 30 =
        // -25.
        Near.Equal(new Vector3(8, 40, -25), Cam.GetCameraPos());
        Assert.True(lua.Global.Get<bool>("arrived"));
    }
}
