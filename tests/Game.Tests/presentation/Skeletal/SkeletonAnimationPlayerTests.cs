/*
 * Checks the animation players, which keep their own record of what they set beside the skeleton's
 * real track state. GetCurrent reads the track and GetCurrentAnimation reads the record, so a test
 * can change the track behind the player's back to tell the two apart. Figures are built on a
 * SkeletalRig, and time passes in frames of 1/60 s. Further tests drive a player from outside,
 * through a sequence controller and through an animator state.
 */
using Kelto;
using Kelto.Animation;
using Kelto.Audio;
using Sprintfield.Engine;
using Sprintfield.Engine.Animation;
using Sprintfield.Engine.Audio;
using Sprintfield.Engine.Platform;
using Sprintfield.Engine.Skeletal;
using Sprintfield.Game.Tests.Core;
using Sprintfield.Game.Tests.UI.Buttons;

namespace Sprintfield.Game.Tests.Presentation.Skeletal;

public sealed class SkeletonAnimationPlayerTests : IDisposable
{
    private readonly SkeletalRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The entry applies to the animation called "wave": when that completes, "idle" follows in a
    /// loop on track 0, unless hide asks for the object to be switched off.
    /// </summary>
    private static SkeletonAnimationPlayer.SequenceConfig WaveThenIdle(bool hide = false) => new()
    {
        name = "wave",
        hideOnComplete = hide,
        nextSequence = new SkeletonAnimationPlayer.SequencePlayConfig { name = "idle", loop = true, track = 0 },
    };

    [Fact]
    public void A_completed_animation_plays_its_next_one()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>([WaveThenIdle()]);
        player.SetAnimation("wave", false, 0);
        // The wave lasts 0.5 s, so 0.55 s, or 33 frames, carries it just past its completion.
        rig.Seconds(0.55f);
        Assert.Equal("idle", player.GetCurrent(0));
        Assert.True(skeleton.AnimationState!.GetCurrent(0)!.Loop);
        Assert.Equal("idle", player.GetCurrentAnimation(0));
    }

    [Fact]
    public void A_late_completion_of_a_replaced_animation_changes_nothing()
    {
        // Heard before the player's handler: on the wave's completion, another animation takes its track.
        var (_, player) = rig.Figure<SkeletonMultiAnimationPlayer>([WaveThenIdle()], skeleton =>
            skeleton.AnimationState!.Complete += entry =>
            {
                // The check on the name keeps the handler from answering the completion of "lift"
                // as well, which would set it again.
                if (entry.Animation.Name == "wave") skeleton.AnimationState.SetAnimation(0, "lift", false);
            });
        player.SetAnimation("wave", false, 0);
        rig.Seconds(0.55f);
        // "idle" here would mean that the player acted on the completion of an entry that no
        // longer holds the track.
        Assert.Equal("lift", player.GetCurrent(0));
    }

    [Fact]
    public void The_start_sound_plays_when_the_animation_is_set_and_the_complete_sound_when_it_completes()
    {
        // The message hub is reached through a static instance that outlives a single test, so
        // static state is reset before this test subscribes to it.
        CoreStatics.Reset();
        var source = rig.Build("Sound Source", o => o.AddComponent<AudioSource>()).GetComponent<AudioSource>()!;
        GlobalMessagesHub.Instance.SubscribeGlobalSubscriber(new SourceLender(source));
        var start = new CountingAudioEvent { name = "whoosh" };
        var complete = new CountingAudioEvent { name = "ding" };
        var config = WaveThenIdle();
        config.soundOnStart = start;
        config.soundOnComplete = complete;
        var (_, player) = rig.Figure<SkeletonMultiAnimationPlayer>([config]);

        player.SetAnimation("wave", false, 0);
        // No frame has run since SetAnimation, so the start sound is played within the call
        // itself.
        Assert.Equal((1, 0), (start.PlayCount, complete.PlayCount));
        rig.Seconds(0.55f);
        Assert.Equal((1, 1), (start.PlayCount, complete.PlayCount));
    }

    private sealed class SourceLender(AudioSource source) : IMessageHandler
    {
        public void OnMessage(object message)
        {
            // The reply travels in the message: the handler writes the source into it, and whoever
            // sent it reads it from there. Other messages pass unanswered.
            if (message is GetAudioSourceMessage borrow) borrow.AudioSource = source;
        }
    }

    [Fact]
    public void Hide_on_complete_switches_the_object_off_instead_of_playing_on()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>([WaveThenIdle(hide: true)]);
        player.SetAnimation("wave", false, 0);
        rig.Seconds(0.55f);
        Assert.False(player.SceneObject.ActiveSelf);
        // The wave is still on the track, so hiding replaced the follow-up and didn't merely come
        // after it.
        Assert.Equal("wave", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void Set_if_not_current_goes_by_the_record_which_a_stop_clears()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        player.SetAnimationIfNotCurrent("idle", true, 0);
        // Set on the skeleton directly, so the track now holds "lift" while the player's record
        // still says "idle". The next call goes by the record and does nothing.
        skeleton.AnimationState!.SetAnimation(0, "lift", false);
        player.SetAnimationIfNotCurrent("idle", true, 0);
        Assert.Equal("lift", player.GetCurrent(0));
        // The kit's track is what "if not playing" reads.
        player.SetAnimationIfNotPlaying("idle", true, 0);
        Assert.Equal("idle", player.GetCurrent(0));

        player.StopAnimation(0);
        Assert.Null(player.GetCurrent(0));
        Assert.Null(player.GetCurrentAnimation(0));
        // Accepted although "idle" was the last animation set, because the stop emptied the
        // record.
        player.SetAnimationIfNotCurrent(new AnimationPlayConfig { name = "idle", loop = true });
        Assert.Equal("idle", player.GetCurrent(0));
    }

    [Fact]
    public void A_multi_player_pads_its_record_to_the_track_and_reads_none_past_it()
    {
        var (_, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        player.SetAnimation("wave", false, 3);
        // The index in the record is the track, so setting track 3 first fills tracks 0 to 2 with
        // null.
        Assert.Equal([null, null, null, "wave"], player.currentAnimation);
        // Track 7 lies past the end of the four entries and reads as null instead of throwing.
        Assert.Null(player.GetCurrentAnimation(7));
    }

    [Fact]
    public void A_single_player_takes_track_0_only()
    {
        var (_, player) = rig.Figure<SkeletonSingleAnimationPlayer>();
        player.SetAnimation("idle", true, 0);
        Assert.Equal("idle", player.currentAnimation);
        var error = Assert.Throws<AssertionException>(() => player.SetAnimation("wave", false, 2));
        Assert.Equal("Can't use track 2 in a SkeletonSingleAnimationPlayer", error.Message);
    }

    [Fact]
    public void A_failed_change_is_logged_with_the_skin_and_leaves_the_record()
    {
        var (_, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        player.SetAnimation("idle", true, 0);
        // The skeleton has no "dance". The failure ends up in the log and not in an exception, and
        // the record keeps the animation that is really playing.
        player.SetAnimation("dance", true, 0);
        Assert.Equal("idle", player.GetCurrentAnimation(0));
        // The default skin is no skin of the skeleton's own: the initial skin's name (none) stands in.
        Assert.Contains(rig.Test.Lines, line => line.Type == LogType.Error
            && line.Text.Contains("Figure skin:  Error: Animation not found: dance", StringComparison.Ordinal));
    }

    [Fact]
    public void Skins_durations_track_times_and_time_scale_reach_the_skeleton()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        player.SetSkin("blue", resetPose: true, setAsInitialSkin: true);
        Assert.Equal("blue", skeleton.Skeleton!.Skin!.Name);
        Assert.Equal("blue", skeleton.InitialSkinName);
        Assert.Equal(0.5f, player.GetAnimationDuration("wave"));
        // An unknown animation has a duration of 0 and raises no exception.
        Assert.Equal(0f, player.GetAnimationDuration("dance"));
        player.SetAnimation("idle", true, 0);
        player.SetTrackTime(0.75f, 0);
        Assert.Equal(0.75f, skeleton.AnimationState!.GetCurrent(0)!.TrackTime);
        Assert.Equal(1f, player.GetTrackEndTime(0));
        player.SetAnimationTimeScale(0);
        // At a time scale of 0, half a second of frames must leave the track time at the 0.75 set
        // above.
        rig.Seconds(0.5f);
        Assert.Equal(0.75f, skeleton.AnimationState.GetCurrent(0)!.TrackTime);
    }

    [Fact]
    public void A_multi_player_plays_its_set_each_time_it_is_enabled()
    {
        WorldSkeleton skeleton = null!;
        var obj = rig.Build("Figure", o =>
        {
            skeleton = rig.Skeleton(o);
            var player = o.AddComponent<SkeletonMultiAnimationPlayer>();
            player.skeletonAnimation = new SkeletonAnimationWrapper { skeletonAnimation = skeleton };
            player._sequencesOnEnable = [new() { name = "idle", loop = true, track = 0 }, new() { name = "wave", track = 1 }];
        });
        // No frame has run yet, so the set is played while the object is being switched on.
        Assert.Equal("idle", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal("wave", skeleton.AnimationState.GetCurrent(1)!.Animation.Name);
        // Emptying the tracks first means that the wave found below can only come from the second
        // enabling.
        skeleton.AnimationState.ClearTracks();
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal("wave", skeleton.AnimationState.GetCurrent(1)!.Animation.Name);
    }

    [Fact]
    public void A_sequence_starts_on_its_first_frame_moves_on_stops_at_its_end_and_restarts_when_enabled()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        SkeletonAnimationSequenceController sequence = null!;
        var obj = rig.Build("Sequence", o =>
        {
            sequence = o.AddComponent<SkeletonAnimationSequenceController>();
            sequence.animatorComponent = player;
            sequence.animationsSequence = [new() { name = "idle", loop = true }, new() { name = "wave" }];
        });
        // Enabling alone plays nothing the first time; the sequence waits for its first frame.
        Assert.Null(player.GetCurrentAnimation(0));
        rig.Test.Frames(1);
        Assert.Equal(0, sequence.CurrentAnimationIndex);
        sequence.PlayNext();
        Assert.Equal("wave", player.GetCurrent(0));
        var wave = skeleton.AnimationState!.GetCurrent(0);
        sequence.PlayNext();
        // The same entry, not just the same name: at the end of the sequence PlayNext neither
        // wraps round nor restarts the last animation.
        Assert.Same(wave, skeleton.AnimationState.GetCurrent(0));
        obj.SetActive(false);
        obj.SetActive(true);
        // Unlike the first start, enabling again plays the first animation at once, with no frame
        // in between.
        Assert.Equal("idle", player.GetCurrent(0));
    }

    [Fact]
    public void Entering_an_animator_state_plays_its_animation_on_the_player_of_the_animator_object()
    {
        var (skeleton, player) = rig.Figure<SkeletonMultiAnimationPlayer>();
        var controller = new AnimatorController("Figure");
        var layer = controller.AddLayer("Base");
        layer.AddState("Rest", null);
        var cheer = layer.AddState("Cheer", null);
        cheer.AddBehaviour(new SkeletonAnimationStateBehaviour { animationConfig = new() { animation = "wave", track = 1 } });
        // The animator sits on the player's own object, which is where the state behaviour looks
        // for a player.
        var animator = player.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        rig.Test.Frames(2);
        // Two frames in the Rest state, which has no behaviour, leave track 1 empty.
        Assert.Null(player.GetCurrent(1));
        animator.Play("Cheer");
        // Play enters the state within the call, so the animation is there before another frame
        // runs.
        Assert.Equal("wave", player.GetCurrent(1));
        Assert.Equal("wave", skeleton.AnimationState!.GetCurrent(1)!.Animation.Name);
    }
}
