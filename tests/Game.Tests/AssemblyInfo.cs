// Game code keeps process-wide state (the message hub, the running world), so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
