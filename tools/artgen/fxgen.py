"""Effect pictures: filled in below."""


def generate(out):
    pass
